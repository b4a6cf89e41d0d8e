namespace Kurokage.Engine.Rendering;

/// <summary>
/// The back-to-front order of the world's sorting layers. A renderer on a layer the list does not name sorts with
/// "Default". The UI's canvases ("HUD", "LoadingScreen", "MissionScreen") are drawn over the world by the UI and are
/// not in this list.
/// </summary>
public sealed class SortingLayers
{
    public const string Default = "Default";

    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    private string[] _names = [];
    private int _defaultIndex;

    internal SortingLayers() => SetOrder(["Background", Default, "Foreground", "Effects"]);

    public IReadOnlyList<string> Names => _names;

    /// <summary>Grows on every <see cref="SetOrder"/>, so renderers know their cached layer index is stale.</summary>
    internal int Version { get; private set; }

    /// <summary>Replaces the order, back first. A list without "Default" sorts unknown layers first.</summary>
    public void SetOrder(IReadOnlyList<string> backToFront)
    {
        _names = [.. backToFront];
        _index.Clear();
        for (var i = 0; i < _names.Length; i++)
        {
            _index.TryAdd(_names[i], i);
        }
        _defaultIndex = _index.TryGetValue(Default, out var defaultIndex) ? defaultIndex : 0;
        Version++;
    }

    public int IndexOf(string? layerName) =>
        layerName is not null && _index.TryGetValue(layerName, out var index) ? index : _defaultIndex;
}
