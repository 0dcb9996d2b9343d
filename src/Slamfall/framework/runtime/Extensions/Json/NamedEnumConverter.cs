using System.Text.Json;
using System.Text.Json.Serialization;
using Rodidu.Storage.Settings;
using Rodidu.Unlockables.Constants;
using Rodidu.Utils.Strings.Localization;

namespace Rodidu.Utils.Extensions.Json;

/// <summary>
/// Enumerations as their member names (flags as "A, B"), read from names or numbers. The converters of the enumerations
/// the saves and tables hold are made without reflection; any other enumeration gets the same converter through it.
/// </summary>
internal sealed class NamedEnumConverter : JsonConverterFactory
{
    private static readonly JsonStringEnumConverter AnyEnum = new(namingPolicy: null, allowIntegerValues: true);

    private static readonly Dictionary<Type, JsonConverterFactory> Stored = new()
    {
        [typeof(AnalyticsSetting)] = Named<AnalyticsSetting>(),
        [typeof(DebugSetting)] = Named<DebugSetting>(),
        [typeof(DifficultySetting)] = Named<DifficultySetting>(),
        [typeof(GraphicsSetting)] = Named<GraphicsSetting>(),
        [typeof(WindowModeSetting)] = Named<WindowModeSetting>(),
        [typeof(UnlockState)] = Named<UnlockState>(),
        [typeof(LanguageSetting)] = Named<LanguageSetting>(),
    };

    /// <summary>Gives <typeparamref name="T"/> a converter made without reflection; the game registers its stored enumerations at start.</summary>
    internal static void Register<T>() where T : struct, Enum
    {
        lock (Stored) Stored[typeof(T)] = Named<T>();
    }

    /// <summary>The enumerations whose converters are made without reflection.</summary>
    internal static IReadOnlyCollection<Type> StoredEnums
    {
        get
        {
            lock (Stored) return Stored.Keys.ToArray();
        }
    }

    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter? CreateConverter(Type typeToConvert, JsonSerializerOptions options)
    {
        JsonConverterFactory? named;
        lock (Stored) Stored.TryGetValue(typeToConvert, out named);
        return (named ?? AnyEnum).CreateConverter(typeToConvert, options);
    }

    private static JsonStringEnumConverter<T> Named<T>() where T : struct, Enum => new(namingPolicy: null, allowIntegerValues: true);
}
