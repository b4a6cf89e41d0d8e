namespace Kurokage.Engine.Tests.UI;

/// <summary>A screen component whose methods a template's buttons call by name.</summary>
internal sealed class Menu : Component
{
    public List<string> Calls { get; } = [];

    public void StartNewGame() => Calls.Add(nameof(StartNewGame));

    public void ContinueGame() => Calls.Add(nameof(ContinueGame));

    public void ExitGame() => Calls.Add(nameof(ExitGame));
}
