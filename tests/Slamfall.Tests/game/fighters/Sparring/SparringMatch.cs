using Engine.Core;
using Slamfall.Characters;
using Slamfall.Match;
using Slamfall.Match.Events;

namespace Slamfall.Tests.Game.Fighters.Sparring;

/// <summary>
/// The least of a game-scene controller two sparring boxers need: it names them to each other, starts them and the
/// match, and calls their manual updates every frame, the opponent first.
/// </summary>
public sealed class SparringMatch : Behaviour, IMatchController
{
    public ACharacter? Player { get; private set; }

    public ACharacter? Opponent { get; private set; }

    public int RoundCount => 1;

    public bool IsEnding { get; set; }

    public static SparringMatch Create(ACharacter player, ACharacter opponent)
    {
        var match = new GameObject("SparringMatch").AddComponent<SparringMatch>();
        match.Player = player;
        match.Opponent = opponent;
        player.GameController = match;
        opponent.GameController = match;
        return match;
    }

    protected override void Start()
    {
        Opponent!.SetStopped(false);
        Player!.SetStopped(false);
        new MatchStart(this).Dispatch();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (Opponent != null) Opponent!.ManualUpdate(dt);
        if (Player != null) Player!.ManualUpdate(dt);
    }
}
