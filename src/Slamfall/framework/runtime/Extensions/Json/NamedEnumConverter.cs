using System.Text.Json;
using System.Text.Json.Serialization;
using Rodidu.Storage.Settings;
using Rodidu.Unlockables.Constants;
using Rodidu.Utils.Strings.Localization;
using Slamfall.Characters.Challenges;
using Slamfall.GameStory;
using Slamfall.GameStory.Dialogue;
using Slamfall.Match.Missions;
using Slamfall.Match.States;
using Slamfall.PlayerCustomization.Customizers;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.Utils.Tutorials;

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
        [typeof(ChallengeCompletion)] = Named<ChallengeCompletion>(),
        [typeof(CharacterType)] = Named<CharacterType>(),
        [typeof(StoryDialogueCharacter.CharacterSide)] = Named<StoryDialogueCharacter.CharacterSide>(),
        [typeof(ProgressionCompletion)] = Named<ProgressionCompletion>(),
        [typeof(EventMissionCompletion)] = Named<EventMissionCompletion>(),
        [typeof(EventMissionType)] = Named<EventMissionType>(),
        [typeof(MatchEndResult)] = Named<MatchEndResult>(),
        [typeof(PlayerCustomizerType)] = Named<PlayerCustomizerType>(),
        [typeof(PlayerEquippableType)] = Named<PlayerEquippableType>(),
        [typeof(TutorialCompletions)] = Named<TutorialCompletions>(),
    };

    /// <summary>The enumerations whose converters are made without reflection.</summary>
    internal static IReadOnlyCollection<Type> StoredEnums => Stored.Keys;

    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter? CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (Stored.TryGetValue(typeToConvert, out var named) ? named : AnyEnum).CreateConverter(typeToConvert, options);

    private static JsonStringEnumConverter<T> Named<T>() where T : struct, Enum => new(namingPolicy: null, allowIntegerValues: true);
}
