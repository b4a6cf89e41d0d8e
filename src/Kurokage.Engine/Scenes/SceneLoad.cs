namespace Kurokage.Engine.Scenes;

/// <summary>Handle of an asynchronous scene load; poll <see cref="IsDone"/> once per frame.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>The scene an asynchronous load builds ahead, inactive, until it replaces the active one.</summary>
    internal Scene? Building { get; set; }

    /// <summary>True once the new scene replaced the old one and its objects' creation hooks ran.</summary>
    public bool IsDone { get; internal set; }
}
