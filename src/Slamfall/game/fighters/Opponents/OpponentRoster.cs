using Rodidu.Utils.Reflection;
using Slamfall.GameStory;

namespace Slamfall.Characters.Opponents;

/// <summary>Every opponent class by the fighter type its static OpponentType names, found once.</summary>
public static class OpponentRoster
{
    private const string OpponentTypeProperty = "OpponentType";

    private static Dictionary<CharacterType, Type>? _classes;

    public static IReadOnlyDictionary<CharacterType, Type> Classes => _classes ??= Find();

    // The identity is a static field; a static property of the name serves as well.
    private static Dictionary<CharacterType, Type> Find()
    {
        var roster = new Dictionary<CharacterType, Type>();
        if (!RodiduReflection.TryGetAllSubclassesOf<CharacterOpponent>(out var classes) || classes is null)
        {
            RodiduDebug.LogError(nameof(OpponentRoster) + ".LoadAllFighterTypes(): ERROR: Failed to find CharacterOpponent classes!");
            return roster;
        }
        foreach (var opponentClass in classes)
        {
            if (RodiduReflection.TryGetFieldValue(opponentClass, OpponentTypeProperty, out CharacterType type)
                || RodiduReflection.TryGetPropertyValue(opponentClass, OpponentTypeProperty, out type))
                roster[type] = opponentClass;
            else
                RodiduDebug.LogError(nameof(OpponentRoster) + ".LoadAllFighterTypes(): ERROR: " + opponentClass.Name + " has no static OpponentType!");
        }
        return roster;
    }
}
