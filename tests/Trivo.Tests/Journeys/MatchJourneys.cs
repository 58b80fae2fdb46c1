/*
 * Plays matches from pairing to result, between the two games of a `Duel` or one game and the AI,
 * and checks what both screens show. The players are driven through choosing a card, the ready
 * dialog, the question and the verdict, and a test must follow that order, since each step expects
 * its phase to come up. Delays, drops and edited messages come from a player's `Line`, stalls from
 * `Table.Skip`. `Probe` reads the server's side, so that the end of a match is the server's word,
 * not the game's. Each test disposes of its own duel or player, and nothing is shared between
 * tests.
 */
using System.Text.Json.Nodes;
using GamePlay.Pvp;
using GamePlay.Pvp.CardSelected;
using GamePlay.Pvp.ChooseCategory;
using GamePlay.Pvp.Dialogs;
using GamePlay.Pvp.StateMachine;
using GamePlay.Pvp.View;
using GamePlay.PvpGamePlay.Dialogs;
using GamePlay.PvpGamePlay.Question;
using GamePlay.PvpGamePlay.StateMachine.States;
using Trivo.Engine.Widgets;
using Trivo.Game.Ui;
using TrivoService.SharedClasses.DTO.PowerUp;

namespace Trivo.Tests.Journeys;

public sealed class MatchJourneys
{
    private const string Choose = "PvpRealtime/ChooseCategory", Answer = "PvpRealtime/SelectAnswer";

    /// <summary>
    /// The number of a phase is the count of steps that lead to it in the test of the dropped line,
    /// so both lists must keep the same order. `Paired` is 0 and takes no step, `ReadyDialog` is 3
    /// and ends with the pick of a card, `TurnBanner` is 9 and takes all nine.
    /// </summary>
    public enum Phase { Paired, StartBanner, Choosing, ReadyDialog, PlayBack, Countdown, Question, Answered, Verdict, TurnBanner }

    [Fact]
    public void One_wins_and_the_other_loses()
    {
        using var duel = new Duel();
        var (host, guest) = (duel.Host, duel.Guest);
        Shots("found", 0.6);
        host.Sees<PvpMatchStartView>();
        Shots("start", 0.5);
        host.Sees("نوبت شما");
        guest.Sees("نوبت حریف");
        Shots("turn", 0.6);
        host.Sees("نوبت انتخاب شما");
        guest.Sees("نوبت انتخاب حریف");
        Shots("opening", 0.45);
        Shots("choice", 1.5);
        host.PickCard(stars: 2);
        Shots("ready", 0.6);
        host.Tap(MatchVerbs.Ready);
        Shots("box", 0.6);
        guest.Sees<PvpFakeReadyToAnswerDialog>();
        Shots("playback", 0.6);
        // A wrong answer costs the chooser half of the card's worth: two stars are worth 200, so
        // 100 is at stake. The other player risks nothing.
        host.Sees("100 امتیاز منفی");
        guest.Sees("امتیاز منفی ندارد");
        Shots("countdown", 0.6);
        host.AnswerInMatch(right: true);
        Shots("question", 0.6);
        guest.AnswerInMatch(right: false);
        Shots("verdict", 0.6);
        // One avatar for each answer given, the wrong one included.
        Assert.Equal(2, host.Sees<PvpQuestionDialog>().Node.GetInSubtree<AvatarPresenter>().Count());

        // The host misses only round 5, a card of its own choice, and so loses 150 of the 1400
        // that the other five rounds bring. The guest is right only in round 6.
        for (var round = 2; round <= 6; round++)
        {
            duel.ChooserOf(round).ChooseCard(stars: 3);
            host.Sees<Label>(label => label.Text == $"{round}" && label.Node.Parent!.Reads("از 6 دور"));
            duel.Answer(hostIsRight: round != 5, guestIsRight: round == 6);
        }

        // 200 + 4 * 300, less half of the host's own missed card.
        Assert.True(host.Sees<PvpMatchResult>().Reads("1250"));
        Shots("result", 1);
        // Gives a second result view time to turn up before the count.
        host.Wait(3);
        Assert.Single(host.All<PvpMatchResult>());
        host.LeavesMatchWith("پیروزی");
        guest.LeavesMatchWith("شکست");

        // The delay runs from the end of the step before and is waited out by the host; the
        // guest's picture follows without a wait of its own.
        void Shots(string name, double after)
        {
            host.Wait(after);
            host.Shot($"match-{name}-host");
            guest.Shot($"match-{name}-guest");
        }
    }

    [Fact]
    public void Equal_scores_are_a_draw_and_a_late_result_is_waited_for()
    {
        using var duel = new Duel();
        duel.Host.Line.Delay("PvpRealtime/MatchResults", seconds: 4);
        for (var round = 1; round <= 6; round++)
        {
            duel.ChooserOf(round).ChooseCard(stars: 1);
            duel.Answer(hostIsRight: true, guestIsRight: true);
        }

        var result = duel.Host.Sees<PvpMatchResult>();
        // The view opens before the delayed results are in, and offers no way on until they
        // arrive.
        Assert.False(duel.Host.Shows("ادامه"));
        duel.Host.Sees("مساوی");
        duel.Host.Wait(2);
        // Back must not dismiss the result: the same view, not a new one, is expected afterwards.
        duel.Host.Back();
        duel.Host.Shot("match-result-draw");
        Assert.Equal([result], duel.Host.All<PvpMatchResult>());
        duel.Host.LeavesMatchWith("مساوی");
        duel.Guest.LeavesMatchWith("مساوی");
    }

    [Fact]
    public void The_match_goes_on_when_the_time_to_choose_or_answer_runs_out()
    {
        using var duel = new Duel();
        var (host, guest) = (duel.Host, duel.Guest);

        // Nobody does anything.
        host.Sees<PvpFakeReadyToAnswerDialog>();
        host.Sees<PvpCardSelectedPanel>();
        host.Sees<PvpQuestionDialog>();
        host.Sees("وقت تمام شد!");
        host.Wait(1.5);
        host.Shot("match-unanswered");
        Assert.Empty(host.Sees<PvpQuestionDialog>().Node.GetInSubtree<AvatarPresenter>());

        // The open ready dialog confirms by itself, and the first of two picks counts alone.
        guest.PickCard(stars: 3);
        // Half of three stars' 300, so the card that was played is the one the guest picked.
        guest.Sees("150 امتیاز منفی");
        Assert.Single(guest.Line.Sent(Choose));
        guest.Use(PowerUpTypeDto.ChooseTwoAnswers);
        guest.AnswerInMatch(right: true);
        guest.Sees("+300");

        // After a power-up it leaves the last word to the server.
        host.PickCard(stars: 1);
        // One star becomes two, which raises the stake from 50 to 100.
        host.Use(PowerUpTypeDto.MakeHarder);
        host.Sees("100 امتیاز منفی");
        // Covers both of the host's turns: it let the first one pass idle, and sent no choice of
        // its own after the power-up in the second.
        Assert.Empty(host.Line.Sent(Choose));
        Assert.Empty(host.Line.Sent(Answer));
    }

    [Fact]
    public void The_opponents_card_cannot_be_played_and_a_double_tap_does_not_confirm()
    {
        // Gives the player who is not choosing a card to tap. `??=` leaves an offer that has cards
        // as the server dealt it.
        using var duel = new Duel(player => player.Line.Tamper(
            "PvpRealtime/CardsShown", offer => offer["Cards"] ??= JsonNode.Parse("""[{"Id":1,"CategoryId":1,"Difficulty":1}]""")));
        duel.Guest.Tap(duel.Guest.Offer[0]);
        duel.Guest.Back();
        duel.Guest.Sees("نمی‌توانی خارج شوی");
        Assert.Empty(duel.Guest.All<PvpReadyToAnswerDialog>());
        Assert.Empty(duel.Guest.Line.Sent("PvpRealtime/TemporaryPickQuestion"));

        // Taken before the first tap, because the second must land on the same spot once the
        // dialog is open.
        var place = duel.Host.Offer[1].Node.WorldPosition;
        duel.Host.TapAt(place);
        duel.Host.TapAt(place);
        Assert.False(Assert.Single(duel.Host.All<PvpReadyToAnswerDialog>()).IsRevealingQuestion);
    }

    [Theory]
    [InlineData(Phase.Paired)]
    [InlineData(Phase.StartBanner)]
    [InlineData(Phase.Choosing)]
    [InlineData(Phase.ReadyDialog)]
    [InlineData(Phase.PlayBack)]
    [InlineData(Phase.Countdown)]
    [InlineData(Phase.Question)]
    [InlineData(Phase.Answered)]
    [InlineData(Phase.Verdict)]
    [InlineData(Phase.TurnBanner)]
    public void The_one_who_stays_wins_when_the_other_drops(Phase phase)
    {
        using var duel = new Duel();
        var (host, guest) = (duel.Host, duel.Guest);
        Action[] steps =
        [
            () => host.Sees<PvpMatchStartView>(),
            () => host.Sees<ChooseCategoryPanel>(),
            () => host.PickCard(stars: 2),
            () => host.Tap(MatchVerbs.Ready),
            () => host.Sees<PvpCardSelectedPanel>(),
            () => host.Sees<PvpQuestionDialog>(),
            () => host.AnswerInMatch(right: false),
            () => guest.AnswerInMatch(right: true),
            () => host.Sees<PvpTurnStateView>(),
        ];
        Array.ForEach(steps[..(int)phase], step => step());

        // In the playback it is the guest who watches the host's choice, so there the host drops
        // and the guest's screen is put to the test.
        var (stayer, leaver) = phase == Phase.PlayBack ? (guest, host) : (host, guest);
        leaver.Line.Drop();
        stayer.Sees("حریف بازی را ترک کرد");
        stayer.Wait(5);
        stayer.Shot("match-result-left");
        stayer.IsInMatchState<MatchResultState>();
        // Whatever the interrupted phase had put up must be gone by now.
        Assert.All(stayer.All<PhaseLayer>(), layer => Assert.Empty(layer.Node.Children));
        Assert.Empty(stayer.All<PvpBanner>());
        stayer.LeavesMatchWith("پیروزی");

        leaver.Retry();
        leaver.Reaches(Scene.MainMenu);
        leaver.AssertWalletMatchesServer();
    }

    [Fact]
    public void A_game_that_stalls_before_its_scene_catches_up_with_the_server()
    {
        using var duel = new Duel();
        // The host loses these seconds while it is still in the menu, as the next line proves, and
        // must get its choice all the same.
        duel.Host.Table.Skip(TimeSpan.FromSeconds(7));
        Assert.Equal(Scene.MainMenu, duel.Host.Scene);
        duel.Host.ChooseCard(stars: 1);
        duel.Answer(hostIsRight: true, guestIsRight: true);

        // Again, through the whole of the next choice.
        duel.Host.Table.Skip(TimeSpan.FromSeconds(5));
        // With the stalls before and after it this makes 26 seconds, in which the guest's choice
        // in round 2 runs out. Both then answer that round, and round 3 is the host's to choose.
        duel.Host.Table.Skip(TimeSpan.FromSeconds(15));
        duel.Host.Table.Skip(TimeSpan.FromSeconds(6));
        duel.Host.Wait(1);
        duel.Answer(hostIsRight: true, guestIsRight: true);
        duel.Host.IsInMatchState<PlayerChooseCategoryState>();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Wild_tapping_and_stalls_still_end_in_a_result_with_honest_wallets(int seed)
    {
        using var duel = new Duel();
        // One seeded generator makes the draws for both players, so that a failing case can be run
        // again.
        var random = new Random(seed);
        Player[] players = [duel.Host, duel.Guest];
        duel.Host.Reaches(Scene.Pvp);
        // The loop ends when the server no longer holds a match for the host, whatever the screens
        // show.
        while (duel.Host.Probe.MatchState(duel.Host.Id) is not null)
        {
            var player = players[random.Next(2)];
            // Only what can be tapped at this moment is drawn from; with no such button the turn
            // just passes time.
            if (player.All<Button>().Where(player.CanTap).ToList() is { Count: > 0 } buttons)
                player.TapAt(buttons[random.Next(buttons.Count)].Node.WorldPosition);
            player.AssertWalletMatchesServer();
            // About one turn in 40 is a stall of 0 to 19 whole seconds; the others last less than
            // 0.4 seconds.
            if (random.Next(40) == 0)
                player.Table.Skip(TimeSpan.FromSeconds(random.Next(20)));
            else
                player.Wait(random.NextDouble() * 0.4);
        }

        // Random play has no known winner, so the text asked for is the word for "continue", not
        // an outcome.
        foreach (var player in players)
            player.LeavesMatchWith("ادامه");
    }

    [Fact]
    public void Alone_the_player_meets_the_AI()
    {
        using var player = Player.InMenu(arrange: fresh => fresh.SpendFreeMatch());
        player.Search();
        for (var round = 1; round <= 6; round++)
        {
            // In the even rounds the choice is the AI's, and the player only answers.
            if (round % 2 == 1)
                player.ChooseCard(stars: 3);
            player.AnswerInMatch(right: true);
        }

        player.LeavesMatchWith("پیروزی");
    }
}
