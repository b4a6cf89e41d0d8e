using Kurokage.Engine;
using Kurokage.Engine.Physics;
using Kurokage.Game.Flow;

namespace Kurokage.Game.Saving;

/// <summary>Saves the game the first time the player enters it while it exists.</summary>
public sealed class CheckPoint : Component
{
    public bool gameSaved;

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player") || gameSaved)
        {
            return;
        }
        gameSaved = true;
        GameManager.instance?.SaveGame();
    }
}
