namespace Kurokage.Engine.Animation;

/// <summary>An animation event resolved to one receiving component.</summary>
internal readonly record struct BoundAnimationEvent(int Frame, Component Target, Action Call);
