using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;

namespace Kurokage.Game.PowerUps;

/// <summary>
/// A collectable (a scroll, gold): takeable from the start and gone the moment it is taken. It rests on the ground by
/// its own body.
/// </summary>
public sealed class ScrollPickUp : PickUpGameObject
{
    public override void OnCollisionLayer(int layer)
    {
    }

    public override void ObjectWasPickedUp(SceneObject owner) => EngineConsole.Log("PowerUpPickUpController- ObjectWasPickedUp");

    protected override void OnCreate()
    {
        destroyDelay = -1f;
        InitializeComponent();
    }
}
