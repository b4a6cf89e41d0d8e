using System.Text.Json;

namespace Kurokage.Game.Services;

/// <summary>What the local games-services stand-in keeps between runs.</summary>
public sealed class PlayGamesProgress
{
    internal static readonly JsonSerializerOptions Options = new() { IncludeFields = true, WriteIndented = true };

    public Dictionary<string, double> achievements = [];

    public Dictionary<string, long> scores = [];
}
