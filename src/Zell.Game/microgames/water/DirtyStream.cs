/*
 * Moves each channel of the stream from blocked to flowing, full and dry, using one animation
 * track per channel. A rock's index in the list picks both the track and the channel name. Each
 * call to RockMoved starts its own RunStream, so several can overlap; they share only the count of
 * running channels. The run that completes the count starts DryStream and tells the level, which
 * hears again once the bed is dry.
 */
using System.Collections;
using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;
using Zell.Engine.Platform;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// The dried-up stream of the dirty-water microgame: three channels, each held back by its rock.
/// A freed channel flows and then runs full; when all run, the water drains away over
/// <see cref="DRY_TIME"/> seconds, the water area narrowing to nothing, and the bed lies dry.
/// </summary>
public sealed class DirtyStream : Component
{
    public const float DRY_TIME = 15f;
    public const float DRY_REST = 2f;
    public const string FLOW_SOUND = "flow";
    public const string BLOCKED_IDLE = "_blocked_idle", FLOW = "_flow", FULL_IDLE = "_full_idle", DRY_UP = "_dry_up", DRY_IDLE = "_dry_idle";

    public MicroDirtyWater? level;
    public PimSkeletonController? streamSkeleton;
    public List<DirtyWaterRock> rocks = new();
    /// <summary>
    /// Goes up when a channel's flow animation has ended, not when its rock moves.
    /// </summary>
    public int streamsFlowing;

    protected override void Start()
    {
        level = Owner.Scene.FindComponent<MicroDirtyWater>(includeInactive: true);
        streamSkeleton = Owner.GetComponentInChildren<PimSkeletonController>(includeInactive: true);
        // Child order matters: the first rock frees the left channel, the second the middle, the
        // third the right.
        rocks = Owner.Children.Select(c => c.GetComponent<DirtyWaterRock>()).OfType<DirtyWaterRock>().ToList();
        for (var track = 0; track < 3; track++) streamSkeleton?.StartAnimation(StreamName(track) + BLOCKED_IDLE, track, true);
    }

    public void RockMoved(DirtyWaterRock rock) => StartScript(RunStream(rocks.IndexOf(rock)));

    public static string StreamName(int index) => index switch
    {
        1 => "middle",
        2 => "right",
        _ => "left",
    };

    public IEnumerator RunStream(int index)
    {
        Runtime.Services.Get<IHaptics>()?.Play(HapticKind.MediumImpact);
        this.GetSFXPlayer()?.PlaySFX(FLOW_SOUND);
        var name = StreamName(index);
        if (streamSkeleton is not null)
        {
            yield return streamSkeleton.PlayAnimationAndWait(name + FLOW, index);
            streamSkeleton.StartAnimation(name + FULL_IDLE, index, true);
        }
        streamsFlowing += 1;
        // With three rocks, the runs that bring the count to 1 and 2 stop here; the one reaching 3
        // goes on.
        if (streamsFlowing != rocks.Count) yield break;
        StartScript(DryStream());
        level?.StreamFlowing();
    }

    public IEnumerator DryStream()
    {
        streamSkeleton?.StopAllTracks();
        if (level?.streamCollider?.Owner is { } water)
            water.TweenScale(new System.Numerics.Vector2(0f, water.LocalScale.Y), DRY_TIME).SetEase(Ease.Linear);
        if (streamSkeleton is not null)
        {
            streamSkeleton.StartAnimation(StreamName(0) + DRY_UP, 0, DRY_TIME);
            streamSkeleton.StartAnimation(StreamName(1) + DRY_UP, 1, DRY_TIME);
            // All three tracks get the same duration, so waiting on the last covers the others and
            // the narrowing water.
            yield return streamSkeleton.PlayAnimationAndWait(StreamName(2) + DRY_UP, 2, DRY_TIME);
            for (var track = 0; track < 3; track++) streamSkeleton.StartAnimation(StreamName(track) + DRY_IDLE, track, false);
        }
        yield return Wait.Seconds(DRY_REST);
        level?.StreamDry();
    }
}
