using Kurokage.Engine;

namespace Kurokage.Game.Combat;

/// <summary>A character holding a weapon; the book prop follows the object it returns.</summary>
public interface IWeaponHolder
{
    SceneObject GetWeaponHolderGameObject();
}
