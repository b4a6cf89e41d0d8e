using Kurokage.Engine;
using Kurokage.Engine.Physics;
using Kurokage.Game.Flow;
using Kurokage.Game.Level;

namespace Kurokage.Game.Saving;

/// <summary>Saves the game the first time the player enters it while it exists, and lights its lamp to show it.</summary>
public sealed class CheckPoint : Component
{
    public bool gameSaved;

    public Beacon? lamp;

    protected override void OnCreate() => lamp?.Show(gameSaved);

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player") || gameSaved)
        {
            return;
        }
        gameSaved = true;
        lamp?.Show(true);
        GameManager.instance?.SaveGame();
    }
}
