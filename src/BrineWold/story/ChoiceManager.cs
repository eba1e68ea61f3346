using BrineWold.Engine.Core;
using BrineWold.Shell;

namespace BrineWold.Story;

/// <summary>The tap handler of one choice box.</summary>
public class ChoiceManager : Component
{
    public DialogueManager dialogueManager = null!;
    public GameControl gameControl = null!;

    /// <summary>
    /// Choice keywords that dress Lin: the box stores the keyword itself, which is also the
    /// sprite name of that outfit piece, in the saved outfit field it belongs to.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, OutfitPiece> OutfitKeywords = new Dictionary<string, OutfitPiece>
    {
        ["Lin_Head_Bun"] = OutfitPiece.Head,
        ["Lin_Head_LongHair"] = OutfitPiece.Head,
        ["Lin_Expression_NotSmile"] = OutfitPiece.Expression,
        ["Lin_Expression_Mask"] = OutfitPiece.Expression,
        ["Lin_Body_BettyCloth"] = OutfitPiece.Body,
        ["Lin_Body_YinCloth"] = OutfitPiece.Body,
    };

    public void OnChoiceButtonClicked()
    {
        var chosen = GetComponent<Choices>();
        if (chosen is null)
        {
            return;
        }

        var runner = dialogueManager;
        runner.characterManager.DisableCharacters(runner.storedID);
        runner.jumpMark = chosen.jumpMark;

        if (runner.isChoiceLooping)
        {
            // Taking a box again leads to its branch again but does not count.
            if (!chosen.clicked)
            {
                runner.choicesClicked++;
                chosen.clicked = true;
            }

            if (runner.choicesClicked == runner.loopChoiceCounter)
            {
                runner.isChoiceLooping = false;
                runner.choicesClicked = 0;
                runner.loopChoiceCounter = 0;
                for (int box = 1; box <= 3; box++)
                {
                    var choice = runner.ChoiceBox(box).Box.GetComponent<Choices>();
                    if (choice is not null)
                    {
                        choice.clicked = false;
                    }
                }
            }
        }

        if (chosen.choiceMode is not null && OutfitKeywords.TryGetValue(chosen.choiceMode, out var piece))
        {
            switch (piece)
            {
                case OutfitPiece.Head:
                    gameControl.Lin_Head_Save = chosen.choiceMode;
                    break;
                case OutfitPiece.Expression:
                    gameControl.Lin_Expression_Save = chosen.choiceMode;
                    break;
                case OutfitPiece.Body:
                    gameControl.Lin_Body_Save = chosen.choiceMode;
                    break;
            }
        }

        for (int box = 1; box <= 3; box++)
        {
            runner.ChoiceBox(box).Box.SetActive(false);
        }

        runner.choicePanel.SetActive(false);
        runner.continueButton.GameObject.SetActive(true);
        runner.dialogueText.Text = string.Empty;
        runner.DisplayNextSentence();
    }

    /// <summary>The three layers of Lin's saved outfit.</summary>
    public enum OutfitPiece
    {
        Body,
        Head,
        Expression,
    }
}
