namespace Poplark.Tools;

/// <summary>Marks a static method that takes a <see cref="Studio"/>, plays the game to some screens and snaps each.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShotAttribute : Attribute;
