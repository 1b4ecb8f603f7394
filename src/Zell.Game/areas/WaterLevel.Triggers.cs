namespace Zell;

public partial class WaterLevel
{
    /// <summary>Arms the narrator triggers of a visit; an index without a mark in this area is left alone.</summary>
    public void ArmVOTriggers(params int[] triggers)
    {
        foreach (var i in triggers)
            if (i >= 0 && i < shouldPlayVOs.Count) shouldPlayVOs[i] = true;
    }
}
