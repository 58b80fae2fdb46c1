/*
 * Handles the power-ups of a running match, those for the choice of a card and those for the
 * answer. UsePowerUp sends each type to a method that checks the phase, charges the player and
 * returns the body to push, which Tell then sends to the user's seat alone. The methods work on
 * the cards, picked card and question that the match's phases set, and leave the phase and its
 * alarm as they are.
 */
using TrivoService.SharedClasses.DTO.Game.PvpRealtime;
using TrivoService.SharedClasses.DTO.Game.PvpRealtime.ClientOperations;
using TrivoService.SharedClasses.DTO.Game.PvpRealtime.ServerOperations;
using static TrivoService.SharedClasses.DTO.PowerUp.PowerUpTypeDto;

namespace Trivo.LocalServer.Matches;

internal sealed partial class Match
{
    public void UsePowerUp(Seat seat, PvpUsePowerUpDto use)
    {
        var type = use.PowerUpType;
        PvpPowerUpUsedDto outcome;
        // Only a Refusal is reported to the seat as a failure; other exceptions pass straight
        // through.
        try
        {
            outcome = type switch
            {
                MakeEasier or MakeHarder => ChangeDifficulty(seat, type, use.Id),
                Shuffle => ShuffleCards(seat),
                DecreaseOption or ShowPercentages or ChooseTwoAnswers => HelpWithAnswer(seat, type),
                _ => throw new Refusal("A match has no such power-up."),
            };
        }
        catch (Refusal)
        {
            // The client holds its dialog, or keeps its boxes shut, until it hears back.
            Tell(seat, type, type == Shuffle ? new PvpShufflePowerUpUsedDto() : new PvpPowerUpUsedDto(), success: false);
            // Thrown on, so that the caller learns of the refusal as well as the seat.
            throw;
        }

        Tell(seat, type, outcome, success: true);
    }

    private static void Tell(Seat seat, PowerUpTypeDto type, PvpPowerUpUsedDto outcome, bool success)
    {
        (outcome.powerUpType, outcome.success) = (type, success);
        // The class of the body chooses the operation, so a refused ShowPercentages, which has the
        // plain body, goes out as "PowerUpUsed".
        var operation = outcome switch
        {
            PvpShufflePowerUpUsedDto => "ShufflePowerUpUsed",
            PvpShowPercentagesPowerUpDto => "ShowPercentagesPowerUpUsed",
            PvpDecreaseOptionsPowerUpUsedDto => "DecreaseOptionsPowerUpUsed",
            _ => "PowerUpUsed",
        };
        seat.Push(operation, outcome);
    }

    // Not limited to one use a turn: the player may cancel the card and take another.
    private PvpPowerUpUsedDto ChangeDifficulty(Seat seat, PowerUpTypeDto type, long? cardId)
    {
        var card = OfferedCard(seat, cardId);
        var difficulty = Quiz.ChangedDifficulty(card.Difficulty, type);
        // The card and its new difficulty are found before the charge, so a refusal there costs
        // the player nothing.
        Charge(seat, type);
        // This is the same object as in the offered cards, so choosing it later plays the new
        // difficulty, and the prize follows it. Being picked now, it is also the card played if
        // time runs out.
        card.Difficulty = difficulty;
        picked = card;
        return new PvpPowerUpUsedDto();
    }

    private PvpShufflePowerUpUsedDto ShuffleCards(Seat seat)
    {
        RequireTurnToChoose(seat);
        ChargeOnce(seat, Shuffle);
        // The new cards have new ids, so a choice of an old card is refused from here on.
        DealCards();
        return new PvpShufflePowerUpUsedDto { Cards = cards };
    }

    private PvpPowerUpUsedDto HelpWithAnswer(Seat seat, PowerUpTypeDto type)
    {
        Refusal.Unless(State == PvpRealtimeState.Answering && !seat.HasAnswered, "No answer is due.");
        ChargeOnce(seat, type);
        // ChooseTwoAnswers has no data to send back; here it leaves just its entry in
        // PowerUpsUsed.
        return type switch
        {
            DecreaseOption => new PvpDecreaseOptionsPowerUpUsedDto { WrongOptions = world.Quiz.TwoWrongAnswers(question) },
            ShowPercentages => new PvpShowPercentagesPowerUpDto { Percentages = world.Quiz.CrowdAnswers(question) },
            _ => new PvpPowerUpUsedDto(),
        };
    }

    private void ChargeOnce(Seat seat, PowerUpTypeDto type)
    {
        Refusal.Unless(!seat.PowerUpsUsed.Contains(type), "Already used in this turn.");
        Charge(seat, type);
        // Marked after the charge, so that a charge that throws leaves the power-up free to be
        // tried again. OfferCards clears the marks for the next turn.
        seat.PowerUpsUsed.Add(type);
    }

    private void Charge(Seat seat, PowerUpTypeDto type) => world.Edit(seat.PlayerId, player => world.Economy.ChargePowerUp(player, type));
}
