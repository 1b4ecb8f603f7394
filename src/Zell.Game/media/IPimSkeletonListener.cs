using Zell.Engine.Skeletons;

namespace Kestrelfen.Loomcraft;

/// <summary>Receives the user events a skeleton fires while it plays (footsteps, pick-ups, ...).</summary>
public interface IPimSkeletonListener
{
    /// <summary><paramref name="e"/>'s data name is the event's name; <paramref name="trackEntry"/> is the entry that fired it.</summary>
    void OnSkeletonCustomEvent(TrackEntry trackEntry, SkeletonEvent e);
}
