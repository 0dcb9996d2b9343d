using Rodidu.Utils.Reflection;
using Slamfall.GameStory;

namespace Slamfall.Characters.Opponents;

/// <summary>Every opponent class by the fighter type its static OpponentType names, found once.</summary>
public static class OpponentRoster
{
    private const string OpponentTypeProperty = "OpponentType";

    private static Dictionary<CharacterType, Type>? _classes;

    public static IReadOnlyDictionary<CharacterType, Type> Classes => _classes ??= Find();

    private static Dictionary<CharacterType, Type> Find()
    {
        var roster = new Dictionary<CharacterType, Type>();
        if (!RodiduReflection.TryGetAllSubclassesOf<CharacterOpponent>(out var classes) || classes is null) return roster;
        foreach (var opponentClass in classes)
            if (RodiduReflection.TryGetPropertyValue(opponentClass, OpponentTypeProperty, out CharacterType type))
                roster[type] = opponentClass;
        return roster;
    }
}
