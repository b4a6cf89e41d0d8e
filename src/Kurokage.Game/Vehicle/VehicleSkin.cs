using Kurokage.Engine;
using Kurokage.Engine.Rendering;

namespace Kurokage.Game.Vehicle;

/// <summary>Chooses the sprite of a vehicle's body: one of its model's skins, or one of the models.</summary>
public sealed class VehicleSkin : Component
{
    public List<Sprite> skinSprites = [];

    public List<Sprite> modelSprites = [];

    public VehicleModel vehicleModel;

    public void ChangeSprites(VehicleSkinId vehicleSkinId) => Show(skinSprites, (int)vehicleSkinId);

    public void ChangeModel(VehicleModel vehicleModel)
    {
        this.vehicleModel = vehicleModel;
        Show(modelSprites, (int)vehicleModel);
    }

    // An index past the end shows the last entry; an empty list leaves the sprite as it is.
    private void Show(List<Sprite> sprites, int index)
    {
        if (sprites.Count == 0 || GetComponent<SpriteRenderer>() is not { } renderer)
        {
            return;
        }
        renderer.sprite = sprites[Math.Clamp(index, 0, sprites.Count - 1)];
    }
}
