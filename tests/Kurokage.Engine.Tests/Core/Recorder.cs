/*
 * Gives the lifecycle tests a component that turns each hook call into a text entry, the label
 * followed by the hook's name, so that order and number of calls can be compared as a list.
 */
namespace Kurokage.Engine.Tests.Core;

/// <summary>Writes every hook it receives into a shared journal.</summary>
internal class Recorder : Component
{
    /// <summary>
    /// Set this in the object initializer, before AddComponent: creation and activation hooks can
    /// run inside that call and would otherwise write to the default list.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "r";

    protected internal override void OnCreate() => Journal.Add(Label + ".create");

    protected internal override void OnActivated() => Journal.Add(Label + ".activated");

    protected internal override void OnStart() => Journal.Add(Label + ".start");

    protected internal override void PhysicsTick() => Journal.Add(Label + ".physics");

    protected internal override void Tick() => Journal.Add(Label + ".tick");

    protected internal override void LateTick() => Journal.Add(Label + ".late");

    protected internal override void OnDeactivated() => Journal.Add(Label + ".deactivated");

    protected internal override void OnDestroyed() => Journal.Add(Label + ".destroyed");
}
