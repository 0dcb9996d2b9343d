using System.Text.Json.Serialization;

namespace Rodidu.Utils.Extensions.Json;

/// <summary>
/// The compiled contract sets the shared serializer asks before reflection: those the game registers at start (before
/// the serializer is first built), then the framework's own.
/// </summary>
public static class StoredTypeContexts
{
    private static readonly List<JsonSerializerContext> s_registered = new();

    public static void Register(JsonSerializerContext context)
    {
        lock (s_registered)
            if (!s_registered.Contains(context)) s_registered.Add(context);
    }

    public static IReadOnlyList<JsonSerializerContext> All
    {
        get
        {
            lock (s_registered) return [.. s_registered, StoredTypesJsonContext.Default];
        }
    }
}
