namespace Zell.Engine.Skeletons;

/// <summary>The part of a bone's local pose a timeline keys.</summary>
internal enum BoneProperty { Rotation, X, Y, ScaleX, ScaleY }
