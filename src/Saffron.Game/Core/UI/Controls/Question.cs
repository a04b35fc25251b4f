namespace Saffron.Game.Core.UI.Controls;

/// <summary>Asks the player to choose between some answers. A routine asks, yields <see cref="Wait"/> and reads the result.</summary>
public sealed class Question : SceneAssistant<Question>
{
    private SceneObject? panel;

    /// <summary>The index of the answer chosen; none while the question is open.</summary>
    public int? Result { get; private set; }

    /// <summary>Shows the question below its own object, in place of any that is open.</summary>
    public void Ask(string title, string description, params string[] answers)
    {
        if (answers.Length == 0)
        {
            Log.Warning("Question without answers!");
            return;
        }
        Close(null);
        var answerButtons = answers.Select((answer, index) => SecondaryButton(answer, () => Close(index)).Named($"Answer{index}"));
        Object.With(panel = Dialog(title, onClose: null, [Hero(Art.Chef), Body(description), .. answerButtons]));
    }

    public IEnumerator Wait()
    {
        while (panel.Exists()) yield return null;
    }

    /// <summary>The index of the answer chosen, or -1.</summary>
    public int GetResult() => Result ?? -1;

    private void Close(int? result)
    {
        panel?.SetActive(false).Destroy();
        (panel, Result) = (null, result);
    }
}
