using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Chapters;

/// <summary>
/// How the chapter, ending and true-story buttons show themselves: the number and title
/// labels with the texts for the player's language, the lock picture over a closed chapter and
/// the button's own interactable state.
/// </summary>
internal readonly record struct ChapterButtonView(
    Label? Number, Label? Title, GameObject? LockImg, Button? Button,
    string Language, string Chapter, string ChapterName, string ChapterCN, string ChapterNameCN)
{
    /// <summary>
    /// Traditional texts for "TW", simplified for "CN"; any other value leaves the labels as
    /// they are.
    /// </summary>
    public void SetTexts()
    {
        switch (Language)
        {
            case "TW":
                SetLabels(Chapter, ChapterName);
                break;
            case "CN":
                SetLabels(ChapterCN, ChapterNameCN);
                break;
        }
    }

    /// <summary>
    /// Open: labels on, lock hidden, the texts, the button interactable. Locked: labels off, lock
    /// shown, the button not interactable. Returns <paramref name="open"/>, the button's new canClick.
    /// </summary>
    public bool Show(bool open)
    {
        SetLabelsEnabled(open);
        LockImg?.SetActive(!open);
        if (open)
            SetTexts();
        if (Button is not null)
            Button.Interactable = open;
        return open;
    }

    private void SetLabels(string number, string title)
    {
        if (Number is not null)
            Number.Text = number;
        if (Title is not null)
            Title.Text = title;
    }

    private void SetLabelsEnabled(bool enabled)
    {
        if (Number is not null)
            Number.Enabled = enabled;
        if (Title is not null)
            Title.Enabled = enabled;
    }
}
