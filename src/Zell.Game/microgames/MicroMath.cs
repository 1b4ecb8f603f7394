using System.Collections;
using System.Globalization;
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Particles;
using Zell.Engine.Platform;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The math slate at school: six sums, one at a time, each with a "?" for the missing number.
/// The player writes up to two digits on the chalk pads and confirms; a right answer shows the
/// green check and moves on, a wrong one the red cross and rubs the entry out. The sixth right
/// answer wins. There is no failure.
/// </summary>
public sealed class MicroMath : MicrogameLevel
{
    public const string PARENT_SCENE = "SchoolScene";
    public const float FADE_TIME = 0.1f;
    public const int MAX_ENTRY_LENGTH = 2;

    /// <summary>A sum as the slate shows it, with one "?" for the missing number.</summary>
    public sealed class MathEquation
    {
        public string equation;
        public int answer;

        public MathEquation(string question, int setAnswer)
        {
            equation = question;
            answer = setAnswer;
        }
    }

    /// <summary>Level data: the slate and the pads, which slide in from below and out again.</summary>
    public SceneObject? worldObjects;

    public float offscreenY = -10.5f;

    public WorldText? equationTextObj;
    public SpriteRenderer? redX;
    public SpriteRenderer? greenCheck;
    public string currEntry = "";
    public List<MathEquation> equations = new();
    public int currEquationIndex;
    public ParticleEmitter? equationBurst;
    public ParticleEmitter? numberChalkBurst;
    public ParticleEmitter? greenCheckBurst;
    public ParticleEmitter? redXBurst;

    /// <summary>The number keys write and the pad's focus moves over the chalk pads.</summary>
    public override bool PlaysWithKeyPointer() => false;

    public override void StartLevel()
    {
        parentSceneName = PARENT_SCENE;
        equations = new List<MathEquation>
        {
            new("5 + 2 = ?", 7),
            new("8 + ? = 12", 4),
            new("? - 3 = 3", 6),
            new("? - 8 = 3", 11),
            new("3 * 9 = ?", 27),
            new("? / 7 = 2", 14),
        };
        UpdateText();
        InitGlobals();
        StartScript(FirstVisitScript());
    }

    public override void UpdateLevel()
    {
        UpdateDragging();
        UpdateHUD();
        UpdateTimeElapsed();
    }

    /// <summary>The slate sets no hint of its own.</summary>
    public override void UpdateHUD() => UpdateHintDisplayStd();

    /// <summary>The finger moves a pad's highlight while down and works the button under it when lifted.</summary>
    public void UpdateDragging()
    {
        if (state != LevelState.LEVEL_PLAY) return;
        var gestures = Runtime.Gestures;
        if (gestures.PressTakenByUI) return;
        var pad = CheckClickedObject()?.GetComponent<MathButtonArea>();
        if (pad is null) return;
        if (gestures.Held && !gestures.Released) pad.PlayerTouchingArea(GetWorldMouseXY());
        else if (gestures.Released) pad.PlayerReleasedArea(GetWorldMouseXY());
    }

    public void NumberPressed(int number)
    {
        if (state == LevelState.LEVEL_PASSIVE || currEntry.Length >= MAX_ENTRY_LENGTH) return;
        PlaySound("CLICK");
        PlayHaptic(HapticKind.Selection);
        currEntry += number.ToString(CultureInfo.InvariantCulture);
        UpdateText(currEntry);
        ChalkBurstAtCharacter(IndexOfQuestionMark() + (currEntry.Length == 2 ? 1 : 0));
    }

    public void ConfirmPressed()
    {
        if (state == LevelState.LEVEL_PASSIVE || !IsNumEntered()) return;
        var right = int.TryParse(currEntry, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            && value == GetCurrEquation().answer;
        StartScript(right ? CorrectAnswer() : WrongAnswer());
    }

    public void BackPressed()
    {
        if (state == LevelState.LEVEL_PASSIVE || !IsNumEntered()) return;
        PlaySound("BACK");
        ChalkBurstAtCharacter(IndexOfQuestionMark() + (currEntry.Length == 2 ? 1 : 0));
        currEntry = currEntry[..^1];
        UpdateText(currEntry);
    }

    public void UpdateText() => ShowOnSlate(GetCurrEquation().equation);

    public void UpdateText(string userString)
    {
        if (userString.Length == 0)
        {
            UpdateText();
            return;
        }
        var equation = GetCurrEquation().equation;
        var at = IndexOfQuestionMark();
        ShowOnSlate(equation[..at] + userString + equation[(at + 1)..]);
    }

    private void ShowOnSlate(string text)
    {
        if (equationTextObj is null) return;
        equationTextObj.Text = text;
        equationTextObj.Rebuild();
    }

    public int IndexOfQuestionMark() => GetCurrEquation().equation.IndexOf('?', StringComparison.Ordinal);

    /// <summary>Chalk dust where a character was written or rubbed out: the centre of its box on the slate.</summary>
    public void ChalkBurstAtCharacter(int characterIndex)
    {
        if (equationTextObj is null || numberChalkBurst is null) return;
        var box = equationTextObj.GetCharacterBox(characterIndex);
        numberChalkBurst.Owner.Position = Vector2.Transform(box.Center, equationTextObj.Owner.LocalToWorld);
        Burst(numberChalkBurst);
    }

    public MathEquation GetCurrEquation() => equations[currEquationIndex];

    public bool IsNumEntered() => currEntry.Length > 0;

    public IEnumerator CorrectAnswer()
    {
        state = LevelState.LEVEL_PASSIVE;
        Burst(greenCheckBurst);
        PlayHaptic(HapticKind.Success);
        PlaySound("GOOD");
        if (greenCheck is not null) yield return greenCheck.TweenAlpha(1f, FADE_TIME);
        yield return Wait.Seconds(1f);
        currEquationIndex += 1;
        if (currEquationIndex >= equations.Count)
        {
            StartScript(WinLevel());
            yield break;
        }
        greenCheck?.TweenAlpha(0f, FADE_TIME);
        if (equationTextObj is not null) yield return equationTextObj.TweenAlpha(0f, FADE_TIME);
        currEntry = "";
        UpdateText();
        Burst(equationBurst);
        if (equationTextObj is not null) yield return equationTextObj.TweenAlpha(1f, FADE_TIME);
        state = LevelState.LEVEL_PLAY;
    }

    public IEnumerator WrongAnswer()
    {
        state = LevelState.LEVEL_PASSIVE;
        PlayHaptic(HapticKind.Failure);
        Burst(redXBurst);
        PlaySound("BAD");
        if (redX is not null) yield return redX.TweenAlpha(1f, FADE_TIME);
        yield return Wait.Seconds(0.5f);
        if (redX is not null) yield return redX.TweenAlpha(0f, FADE_TIME);
        currEntry = "";
        UpdateText();
        state = LevelState.LEVEL_PLAY;
    }

    public override IEnumerator FirstVisitScript()
    {
        if (worldObjects is not null) worldObjects.Position = worldObjects.Position with { Y = offscreenY };
        Globals.PlayMusicCrossfaded(Globals.SCHOOL_MUSIC_NAME, 0.5f);
        yield return TransIn();
        state = LevelState.LEVEL_PASSIVE;
        if (worldObjects is not null) yield return worldObjects.TweenMoveY(0f, 1f);
        state = LevelState.LEVEL_PLAY;
        PlayVoiceover(10, 'b');
    }

    public IEnumerator WinLevel()
    {
        ReportMinigameWon(true);
        yield return Wait.Seconds(1f);
        if (worldObjects is not null) yield return worldObjects.TweenMoveY(offscreenY, 1f);
        TransOutToScene(parentSceneName);
    }

    private static void Burst(ParticleEmitter? burst)
    {
        if (burst is null) return;
        burst.Clear();
        burst.Play();
    }

    private void PlaySound(string name) => this.GetSFXPlayer()?.PlaySFX(name);

    private void PlayHaptic(HapticKind kind) => Runtime.Services.Get<IHaptics>()?.Play(kind);
}
