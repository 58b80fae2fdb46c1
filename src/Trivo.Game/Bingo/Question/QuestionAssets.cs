/*
 * Carries picks from the answer buttons to the dialog, and results, time-outs and touch blocking
 * from the dialog to the scene. CorrectAnswerPosition and IsAnsweredCorrectly belong to the latest
 * verdict and are meant to be read once OnCorrectAnswerShown is raised.
 */
namespace GamePlay.Question;

/// <summary>How a question dialog and its scene talk to each other.</summary>
public sealed class QuestionAssets(BoolEvent blockRaycast)
{
    public BoolEvent BlockRaycast => blockRaycast;

    public LongEvent PlayerAnswered { get; } = new();

    public ActionEvent OnCorrectAnswerShown { get; } = new();

    public BoolVariable IsAnsweredCorrectly { get; } = new();

    public Vector3Variable CorrectAnswerPosition { get; } = new();

    public ActionEvent AnswerRejectedByServer { get; } = new();

    public ActionEvent QuestionTimeOutEvent { get; } = new();

    public StringEvent PowerUpUsedEvent { get; } = new();
}
