namespace Kurokage.Game.Level;

/// <summary>Told by an <see cref="InvisibleReporter"/> when the sprite that shows the implementer leaves or enters the screen.</summary>
public interface InvisibleReport
{
    void OnInvisible();

    void OnVisible();
}
