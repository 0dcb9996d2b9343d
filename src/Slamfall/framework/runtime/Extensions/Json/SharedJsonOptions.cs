using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Rodidu.Utils.Extensions.Json;

/// <summary>
/// Builds the settings of the game's one JSON serializer. Every save file and its checksum depend on the text
/// these settings produce, so change them only together with a save-file migration.
/// </summary>
internal static class SharedJsonOptions
{
    public static JsonSerializerOptions Create() =>
        Create(JsonTypeInfoResolver.Combine([.. StoredTypeContexts.All, CreateReflectionResolver()]));

    /// <summary>The same settings over another source of contracts.</summary>
    internal static JsonSerializerOptions Create(IJsonTypeInfoResolver resolver)
    {
        var options = new JsonSerializerOptions
        {
            WriteIndented = false,
            IncludeFields = true,
            PropertyNamingPolicy = null,
            DictionaryKeyPolicy = null,
            DefaultIgnoreCondition = JsonIgnoreCondition.Never,
            PreferredObjectCreationHandling = JsonObjectCreationHandling.Populate,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            // Save files are never embedded in HTML: keep accented texts readable instead of \u-escaped.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = resolver,
        };
        foreach (var converter in CreateConverters()) options.Converters.Add(converter);
        options.MakeReadOnly();
        return options;
    }

    /// <summary>
    /// The custom converters in the order they are asked. Polymorphic readers (the rewards' converter) go first,
    /// ahead of the value converters.
    /// </summary>
    private static IEnumerable<JsonConverter> CreateConverters()
    {
        yield return new NamedEnumConverter();
        yield return new FloatingPointJsonConverter<float>();
        yield return new FloatingPointJsonConverter<double>();
    }

    /// <summary>Contracts built by reflection, for the types the compiled contracts do not list; its rules apply in order.</summary>
    internal static IJsonTypeInfoResolver CreateReflectionResolver() => new DefaultJsonTypeInfoResolver
    {
        Modifiers = { NonPublicSetterModifier.Apply },
    };
}
