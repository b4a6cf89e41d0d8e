using System.Diagnostics.CodeAnalysis;

namespace Kurokage.Game.Saving;

/// <summary>One of the <see cref="SaveDecoder"/> operations: the record in a file's bytes, or why there is none.</summary>
internal delegate bool SaveDecode<T>(ArraySegment<byte> bytes, [NotNullWhen(true)] out T? value, out string error);
