namespace Kurokage.Engine;

/// <summary>
/// Marks a component that keeps ticking while the world is paused (a pause menu, a dialog over it). Its timed
/// routines count real steps instead of game time, so they run the same paused or not.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunsWhilePausedAttribute : Attribute;
