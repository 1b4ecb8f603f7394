using System.Numerics;

namespace Zell;

public sealed partial class Globals
{
    /// <summary>The playthrough in progress; a fresh one starts each new or continued game.</summary>
    public sealed class SessionData
    {
        /// <summary>Length of a dash; nothing reads it.</summary>
        public float currDashDistance = 5f;

        /// <summary>Stamina, 1 = full.</summary>
        public float currStamina = 1f;

        /// <summary>Water in the can, 1 = full.</summary>
        public float currWaterPercent;

        /// <summary>Seconds spent in the current step.</summary>
        public float currChapterTime;

        /// <summary>The current press was taken by the HUD; gameplay input ignores it.</summary>
        public bool currClickConsumed;

        public bool showedLowStaminaMsg;

        /// <summary>The last microgame was won; its area reads it when re-entered.</summary>
        public bool beatCurrentMinigame;

        /// <summary>The can holds clean water: the way home has begun.</summary>
        public bool collectedGoodWater;

        public bool collectedCoffeeItems;

        /// <summary>Index of the current step in the scene order.</summary>
        public int currSceneIndex;

        /// <summary>Failures of the current microgame in a row.</summary>
        public int currMinigameFailures;

        public bool respawnPtActive;

        public Vector2 respawnPt;

        /// <summary>Voice-over lines already played in this playthrough.</summary>
        public List<string> playedVOs = new(8);

        public int moveControlStyle = (int)MovementControlStyle.MOVE_STYLE_SNEAKY;

        public int timeOfDay = (int)DayState.MORNING;
    }
}
