/*
 * Checks what each power-up does in a match, what it costs, and what happens when it cannot be
 * paid for, is refused or is not on offer. A power-up belongs to a phase: the shuffle to the
 * choice of a card, the change of difficulty to the ready dialog, the others to the question, so
 * the tests walk the match in that order. Stocks and coins are set through `Probe` on the server,
 * while `Assets.Player.Wallet` is the game's own view; several tests rely on the two being
 * different for a while.
 */
using System.Text.Json.Nodes;
using GamePlay.Pvp.Dialogs;
using GamePlay.PvpGamePlay.Question;
using Trivo.Engine.Widgets;
using Trivo.Game.Core;
using Trivo.Game.Ui;
using TrivoService.SharedClasses.DTO.PowerUp;
using TrivoService.SharedClasses.DTO.Resource;
using static TrivoService.SharedClasses.DTO.PowerUp.PowerUpTypeDto;

namespace Trivo.Tests.Journeys;

public sealed class MatchPowerUpJourneys
{
    private const string UseRoute = "PvpRealtime/UsePowerUp";

    [Fact]
    public void Each_power_up_does_its_work_and_costs_what_the_server_charges()
    {
        // With no shuffle in stock the host has to pay for one in coins, which the balance near
        // the end checks.
        using var duel = new Duel(player => player.Probe.SetAmount(player.Id, ResourceItemDto.ShufflePowerUp, 0));
        var (host, guest) = (duel.Host, duel.Guest);

        // A card cannot be taken between the shuffle and the new deal.
        var place = host.Offer[0].Node.WorldPosition;
        host.Use(Shuffle);
        host.TapAt(place);
        host.Wait(0.5);
        host.Shot("match-shuffle");
        Assert.Empty(host.All<PvpReadyToAnswerDialog>());

        // A card that is put back keeps the stars that were paid for.
        var card = host.Offer.Single(offered => offered.Difficulty == 3);
        host.Tap(card);
        // Three stars is the top, so the card can only be made easier.
        Assert.False(host.PowerUp(MakeHarder).Node.Get<Button>()!.Interactable);
        host.Use(MakeEasier);
        host.Tap("بازگشت");
        host.SeesNo<PvpReadyToAnswerDialog>();
        // The card went from 3 stars to 2 and must stay there after it is put back. Confirmed
        // later, it puts 100 at stake instead of 150.
        Assert.Equal(2, card.Difficulty);
        host.Tap(card);
        host.Tap(MatchVerbs.Ready);
        host.Sees("100 امتیاز منفی");

        host.Use(DecreaseOption);
        guest.Use(ShowPercentages);
        host.Wait(1);
        // Of three wrong answers one is left, and for the host alone: the guest still sees a
        // percentage on each of four.
        Assert.Single(host.MatchAnswers(right: false));
        Assert.Equal(4, guest.VisibleTexts().Count(text => text.StartsWith('%')));
        guest.AnswerInMatch(right: true);
        guest.Wait(0.5);
        guest.Shot("match-crowd");
        host.AnswerInMatch(right: true);
        host.Wait(0.5);
        guest.Shot("match-both");

        guest.PickCard(stars: 1);
        guest.Use(MakeHarder);
        guest.Tap(MatchVerbs.Ready);
        guest.Use(ChooseTwoAnswers);
        guest.AnswerInMatch(right: false);
        duel.Answer(hostIsRight: false, guestIsRight: true);
        // One star was raised to two, worth 200. The full sum also shows that the first, wrong
        // pick cost the guest nothing.
        guest.Sees("+200");

        host.AssertWalletMatchesServer();
        guest.AssertWalletMatchesServer();
        Assert.Equal(460, host.Probe.Amount(host.Id, ResourceItemDto.Coin));
        // The tournament's id is read first, while the game still runs, since reading the report
        // quits it.
        var (id, report) = (host.Probe.TournamentId(MatchVerbs.Duel), host.QuitAndReadAnalytics());
        string[] events = [$"PvpGame:MachinePowerUps:{id}:Shuffle", $"PvpGame:MachinePowerUps:{id}:MakeEasier:-1", $"DecreaseOption_{id}"];
        Assert.All(events, name => Assert.Single(report, line => line.Contains(name)));
    }

    [Fact]
    public void Without_coins_a_power_up_only_says_so()
    {
        // An empty wallet has neither stock nor coins, so the game can turn the request down by
        // itself; the server must not hear of it.
        using var duel = new Duel(player => player.Probe.Edit(player.Id, account => account.Wallet.Clear()));
        var host = duel.Host;
        IsRefused(Shuffle);
        host.PickCard(stars: 2);
        IsRefused(MakeEasier);
        host.Tap(MatchVerbs.Ready);
        IsRefused(DecreaseOption);
        Assert.Empty(host.Line.Sent(UseRoute));

        // Waits until the message has gone, so that the next refusal cannot pass on the text of
        // the one before. The check for dialogs holds with the ready dialog open too, so that one
        // is not counted there.
        void IsRefused(PowerUpTypeDto type)
        {
            host.Use(type);
            host.Sees("مقدار سکه کافی نیست", within: 1);
            Assert.False(host.Assets.Ui.Dialogs.IsShowingAnyDialog);
            host.SeesNo("مقدار سکه کافی نیست", within: 3);
        }
    }

    [Theory]
    [InlineData(Shuffle)]
    [InlineData(MakeHarder)]
    [InlineData(DecreaseOption)]
    [InlineData(ChooseTwoAnswers)]
    public void A_refused_power_up_costs_nothing_and_changes_nothing(PowerUpTypeDto type)
    {
        using var duel = new Duel();
        var (host, stock) = (duel.Host, type.GetResourceItemDto());

        // Behind the game's back, so that the server finds nothing to charge.
        host.Probe.SetAmount(host.Id, stock, 0);
        host.Probe.SetAmount(host.Id, ResourceItemDto.Coin, 0);
        UseIf(type == Shuffle);
        host.PickCard(stars: 2);
        UseIf(type == MakeHarder);
        var pictures = host.Sees<PvpReadyToAnswerDialog>().Node.GetInSubtree<Image>();
        // Two lit stars mean that the refused `MakeHarder` left the card as it was picked.
        Assert.Equal(2, pictures.Count(star => star.Sprite == Art.Star && star.Node.Active));
        host.Tap(MatchVerbs.Ready);
        UseIf(type is DecreaseOption or ChooseTwoAnswers);
        // Three wrong answers are still there, so a refused `DecreaseOption` took none away.
        Assert.Equal(3, host.MatchAnswers(right: false).Count);
        duel.Answer(hostIsRight: true, guestIsRight: false);
        host.Sees("+200", within: 1);

        // Called at each of the three phases, but acts only in the one where the case's power-up
        // can be used: `MakeHarder` passes by the first and third call.
        void UseIf(bool isNow)
        {
            if (!isNow)
                return;
            host.Use(type);
            host.Wait(1.5);
            Assert.Single(host.Line.Sent(UseRoute));
            // The game still shows its old stock of 2, although the server's was emptied: the
            // refused use was not deducted.
            Assert.Equal(2, host.Assets.Player.Wallet.GetResourceAmount(stock));
        }
    }

    [Fact]
    public void The_question_comes_although_a_power_up_is_never_answered()
    {
        using var duel = new Duel();
        var host = duel.Host;
        // No use of a power-up succeeds from here on, and the ready dialog must give way to the
        // question nevertheless.
        host.Line.Refuse(UseRoute);
        host.PickCard(stars: 2);
        host.Use(MakeEasier);
        host.Sees<PvpQuestionDialog>();
        host.SeesNo<PvpReadyToAnswerDialog>(within: 1);
        host.AnswerInMatch(right: true);

        duel.Guest.Quit();
        host.Sees("پیروزی");
        // Read after the match is over, so a late deduction would show as well.
        Assert.Equal(2, host.Assets.Player.Wallet.GetResourceAmount(ResourceItemDto.MakeEasierPowerUp));
    }

    [Fact]
    public void Only_what_the_match_offers_has_a_button()
    {
        // Cuts the server's list down to two kinds, one for the ready dialog and one for the
        // question, so that each dialog has exactly one button to show.
        using var duel = new Duel(player => player.Line.Tamper(
            "PvpRealtime/MatchReady", match => match["PowerUps"]!.AsArray().RemoveAll(IsNeither(MakeHarder, ShowPercentages))));
        var host = duel.Host;
        host.PickCard(stars: 2);
        host.Sees<PvpReadyToAnswerDialog>();
        Assert.Equal([MakeHarder], Buttons());
        host.Tap(MatchVerbs.Ready);
        host.Sees<PvpQuestionDialog>();
        Assert.Equal([ShowPercentages], Buttons());

        IEnumerable<PowerUpTypeDto> Buttons() =>
            host.All<GamePlay.BingoGamePlay.PowerUp.PowerUpControl>().Select(button => button.PowerUpType);

        // True for what is to be removed. The message carries the kind as a number, hence the cast
        // by way of `int`.
        static Func<JsonNode?, bool> IsNeither(params PowerUpTypeDto[] kept) =>
            powerUp => !kept.Contains((PowerUpTypeDto)(int)powerUp!["PowerUpTypeDto"]!);
    }
}
