/*
 * Tags a HapticCall with the kind of IHaptics request it records.
 */
namespace Zell.Engine.Platform;

public enum HapticOperation { OneShot, Continuous, StopContinuous, StopAll, Pattern }
