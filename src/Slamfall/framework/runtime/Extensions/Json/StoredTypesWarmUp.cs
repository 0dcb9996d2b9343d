using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Rodidu.Utils.Extensions.Json;

/// <summary>
/// Gets the shared serializer ready for the saves and tables: for each type with a compiled contract, builds the
/// contract and writes and reads the type's empty value once, from text and from a parsed element as the tables read,
/// so that the code behind them is compiled before the start reads its first file. It touches no save or game state;
/// meant for a worker thread.
/// </summary>
internal static class StoredTypesWarmUp
{
    public static void Run()
    {
        var options = RodiduSystemExtensions.JsonSerializer;
        foreach (var type in CompiledTypes())
        {
            try
            {
                var info = options.GetTypeInfo(type);
                var value = type.IsValueType ? Activator.CreateInstance(type) : info.CreateObject?.Invoke();
                var text = JsonSerializer.Serialize(value, info);
                JsonSerializer.Deserialize(text, info);
                using var document = JsonDocument.Parse(text);
                document.RootElement.Deserialize(info);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
            {
                // A type without an empty value to write is made ready as far as it goes.
            }
        }
    }

    /// <summary>The types the registered contexts compile contracts for, each context's in the order it lists them.</summary>
    public static IEnumerable<Type> CompiledTypes() =>
        StoredTypeContexts.All.SelectMany(static context => context.GetType().GetCustomAttributesData())
            .Where(static a => a.AttributeType == typeof(JsonSerializableAttribute))
            .Select(static a => a.ConstructorArguments[0].Value).OfType<Type>();
}
