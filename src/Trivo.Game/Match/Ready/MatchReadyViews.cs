/*
 * Builds the two dialogs that hold up a chosen card: Player for one that the player can confirm,
 * change or cancel, and PlayBack for one that is merely shown. Both use the same card and
 * animation builders, but differ in their starting position and in the event that ends them.
 */
using GamePlay.BingoGamePlay;
using GamePlay.Pvp.ChooseCategory;
using GamePlay.PvpGamePlay.Dialogs;
using GamePlay.PvpGamePlay.Handler;
using GamePlay.PvpGamePlay.Presenters;
using GamePlay.Question;
using Trivo.Game.Wiring;

namespace GamePlay.Pvp.Dialogs;

public static class MatchReadyViews
{
    public static PvpReadyToAnswerDialog Player(SharedAssets assets, MatchAssets match)
    {
        var card = Card(assets);
        var controls = match.PowerUps.Offer(ReadyViews.Controls(assets, card, selectedCard: null, match.NotEnough));
        var animation = ReadyViews.Animation(assets, card, controls, match.ReadyToAnswerStartPosition);
        (animation.OnShowQuestion, animation.OnFade) = (match.OnReadyToAnswerSelected, match.OnReadyToAnswerFadeToWhiteFinished);

        // The dialog and its power-up handler share these two flags. While either is true, the
        // dialog neither cancels nor fades out.
        var (pvp, easier, harder) = (assets.Server.Pvp, new BoolVariable(), new BoolVariable());
        var dialog = animation.With(new PvpReadyToAnswerDialog(card, animation, controls, pvp)
        {
            PvpCardDtoVariable = match.Card,
            SelectedCardIdVariable = match.SelectedCardId,
            CardSelectedVariable = match.CardSelected,
            PendingPowerUpRequests = [easier, harder],
            IsReadyToAnswerOpen = match.IsReadyToAnswerOpen,
            OnPvpChooseCategoryTimeout = match.OnChooseCategoryTimeOut,
            CancelButtonClicked = match.OnReadyToAnswerCancelled,
        });
        return dialog.Also(new PvpReadyToAnswerDialogPowerUpHandler(
            controls, assets.Ui.BlockRaycast, dialog, card, pvp, match.SelectedCardId)
        {
            IsPendingRequestMakeEasier = easier,
            IsPendingRequestMakeHarder = harder,
        });
    }

    public static PvpFakeReadyToAnswerDialog PlayBack(SharedAssets assets, MatchAssets match)
    {
        var (card, avatar, name) = (Card(assets), assets.Views.Avatar(220), Theme.Outlined("", size: 60).NoWiderThan(800));
        // Read once while building, so IsMyTurn must be right by then. A play-back on the player's
        // own turn means that they confirmed nothing, hence the words about time.
        var title = Theme.Title(match.IsMyTurn.Value ? "وقت تمام شد!" : "انتخاب حریف", match.ChooserTone);
        var caption = Group(title.At(0, 690), avatar.At(0, -280), name.At(0, -460))
            .Also(new PvpPlayerDtoPresenter(match.Chooser) { AvatarPresenter = avatar, NameText = name });
        var animation = ReadyViews.Animation(assets, card, caption, match.OpponentReadyToAnswerStartPosition);
        (animation.OnShowQuestion, animation.OnFade) = (match.OnReadyToAnswerSelected, match.OnFakeReadyToAnswerFinished);
        // Passes the end of the play-back on as the end of the normal dialog, so that listeners to
        // OnReadyToAnswerFadeToWhiteFinished hear of both.
        return animation.Also(new ExecuteOnEvent(match.OnFakeReadyToAnswerFinished, match.OnReadyToAnswerFadeToWhiteFinished.Raise))
            .With(new PvpFakeReadyToAnswerDialog(match.CardSelected, card, animation));
    }

    private static PvpQuestionCard Card(SharedAssets assets)
    {
        var face = CardViews.Face(assets.Player.Categories, ReadyViews.CardSide);
        // Made without a button or start position, so the card does not react to taps here.
        return face.With(new PvpQuestionCard(face));
    }
}
