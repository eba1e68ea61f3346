using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Chapters;

/// <summary>
/// How the chapter, ending and true-story buttons show themselves: the number and title
/// labels, the lock picture over a closed chapter and the button's own interactable state.
/// </summary>
internal readonly record struct ChapterButtonView(Label? Number, Label? Title, GameObject? LockImg, Button? Button)
{
    /// <summary>
    /// Traditional texts for "TW", simplified for "CN"; any other value leaves the labels as
    /// they are.
    /// </summary>
    public void SetTexts(string language, string chapter, string chapterName, string chapterCN, string chapterNameCN)
    {
        switch (language)
        {
            case "TW":
                SetLabels(chapter, chapterName);
                break;
            case "CN":
                SetLabels(chapterCN, chapterNameCN);
                break;
        }
    }

    /// <summary>Labels on, lock hidden, the texts for the language, the button interactable.</summary>
    public void ShowOpen(string language, string chapter, string chapterName, string chapterCN, string chapterNameCN)
    {
        SetLabelsEnabled(true);
        LockImg?.SetActive(false);
        SetTexts(language, chapter, chapterName, chapterCN, chapterNameCN);
        SetInteractable(true);
    }

    /// <summary>Labels off, lock shown, the button not interactable.</summary>
    public void ShowLocked()
    {
        SetLabelsEnabled(false);
        LockImg?.SetActive(true);
        SetInteractable(false);
    }

    public void SetInteractable(bool interactable)
    {
        if (Button is not null)
            Button.Interactable = interactable;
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
