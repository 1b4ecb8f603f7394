using System.Globalization;

namespace Zell;

/// <summary>A scene the built-in player entered: its name, the visit of the day's step (-1 outside the day's areas), the frame and the seconds played.</summary>
public readonly record struct AutoplayEntry(string Scene, int Visit, long Frame, double GameTime)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"scene {Scene} visit {(Visit >= 0 ? Visit.ToString(CultureInfo.InvariantCulture) : "-")} frame {Frame} time {GameTime:0.00}s");
}
