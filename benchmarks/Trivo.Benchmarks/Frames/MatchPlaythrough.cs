using GamePlay.Pvp;
using Trivo.Game.Ui;

namespace Trivo.Benchmarks;

/// <summary>Every frame that one of two players sees of a match, from its start to its result.</summary>
internal sealed class MatchPlaythrough : IPlaythrough
{
    private const int Rounds = 6;

    private readonly Row match = new("match");

    public IEnumerable<Row> Rows => [match];

    public void Play(Timekeeper timekeeper)
    {
        using var duel = new Duel();
        var player = duel.Host;
        player.Table.FrameTime = TimeSpan.FromSeconds(1) / 60;
        player.FrameRunner = timekeeper.Runner(() => player.Scene == Scene.MainMenu ? null : match);
        for (var round = 1; round <= Rounds; round++)
        {
            duel.ChooserOf(round).ChooseCard(stars: 2);
            duel.Answer(hostIsRight: true, guestIsRight: round % 2 == 0);
        }

        player.Sees<PvpMatchResult>();
        player.Wait(3);
    }
}
