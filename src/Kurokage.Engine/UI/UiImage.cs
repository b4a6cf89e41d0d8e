using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.UI;

/// <summary>A sprite stretched over its rectangle, or a solid rectangle without one.</summary>
public sealed class UiImage : UiGraphic, ITextureUser
{
    public Sprite? sprite;

    public void CollectTextures(HashSet<string> textures)
    {
        if (sprite is not null)
        {
            textures.Add(sprite.Texture);
        }
    }

    internal override void AppendDraw(List<UiDraw> output, UiRect rect, float scale, float alpha, UiSystem ui)
    {
        var final = FinalColor(alpha);
        if (final.A <= 0f)
        {
            return;
        }
        output.Add(new UiDraw
        {
            Kind = UiDrawKind.Image,
            Position = rect.Position,
            Size = rect.Size,
            Sprite = OverrideSprite ?? sprite,
            Color = final,
        });
    }
}
