using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Shell;
using BrineWold.Story;

namespace BrineWold.Investigation;

/// <summary>
/// A clickable object of an investigation scene: it has something to say, or it is locked and
/// opens with a key item from the inventory, and it may end the investigation. Sits on an object
/// with a button and an image.
/// </summary>
public class NormalItemController : Component
{
    public GameControl? gameControl;
    public DialogueManager? dialogueManager;
    public InventoryManager? inventoryManager;
    public InvestigationControl? investigationControl;
    public AudioManager? audioManager;
    Button? itemBtn;
    Image? itemImage;
    public NormalInvestigationItems? normalItem;

    /// <summary>Shown when the object is unlocked, or on every click of an object that needs no key.</summary>
    public GameObject? unlockObj;

    protected override void Start()
    {
        itemBtn = GetComponent<Button>();
        itemImage = GetComponent<Image>();
        itemBtn?.OnClick.AddListener(NormalItemClickedAction);
    }

    public void NormalItemClickedAction()
    {
        if (normalItem == null)
            return;

        if (normalItem.needKey)
        {
            if (normalItem.key != null && inventoryManager != null && inventoryManager.HasItem(normalItem.key))
            {
                UnlockItem();
                if (normalItem.triggerEnd)
                {
                    HandleEndTrigger();
                    return;
                }
                Show(PickLanguage(normalItem.unlockedText, normalItem.unlockedText_CN), onlyWhenSpoken: false);
            }
            else
            {
                PlaySoundIfNotNull(normalItem.lockedSFx);
                Show(ItemText(), onlyWhenSpoken: false);
            }
            return;
        }

        PlaySoundIfNotNull(normalItem.lockedSFx);
        if (normalItem.triggerEnd)
            HandleEndTrigger();
        else
            Show(ItemText(), onlyWhenSpoken: true);
        unlockObj?.SetActive(true);
    }

    void UnlockItem()
    {
        PlaySoundIfNotNull(normalItem!.unlockedSFx);
        if (normalItem.delKey && normalItem.key != null)
            inventoryManager?.RemoveItem(normalItem.key);
        if (!normalItem.triggerEnd)
        {
            GameObject.SetActive(false);
            unlockObj?.SetActive(true);
        }
    }

    void HandleEndTrigger()
    {
        if (!normalItem!.enalbleBtnAfterEnd)
        {
            if (itemBtn != null)
                itemBtn.Enabled = false;
            if (itemImage != null)
                itemImage.RaycastTarget = false;
        }
        CheckJumpTo();
    }

    void CheckJumpTo()
    {
        // 0 and below leave the runner where the game line pointed it.
        if (normalItem!.jumpTo > 0 && dialogueManager != null)
            dialogueManager.jumpMark = normalItem.jumpTo;

        var closing = normalItem.needKey
            ? PickLanguage(normalItem.unlockedText, normalItem.unlockedText_CN)
            : PickLanguage(normalItem.itemText, normalItem.itemText_CN);
        if (investigationControl == null)
            return;
        if (closing == null || closing.Count == 0)
        {
            StartRoutine(investigationControl.EndInvestigationThatJumpItself());
            return;
        }
        investigationControl.isEnd = true;
        investigationControl.ShowSentences(closing);
    }

    List<string>? ItemText() => PickLanguage(normalItem!.itemText, normalItem.itemText_CN);

    List<string>? PickLanguage(List<string>? traditional, List<string>? simplified) => Language() switch
    {
        "TW" => traditional,
        "CN" => simplified,
        _ => null,
    };

    /// <summary>The player's language when it is one of the two the sentences come in; otherwise null.</summary>
    string? Language() => gameControl?.language is "TW" or "CN" ? gameControl.language : null;

    /// <summary>
    /// Shows a list in the game panel's sentence box. Outside the two story languages nothing is
    /// shown at all; an object that needs no key stays quiet when it has nothing to say.
    /// </summary>
    void Show(List<string>? sentences, bool onlyWhenSpoken)
    {
        if (investigationControl == null || Language() == null)
            return;
        if (onlyWhenSpoken && (sentences == null || sentences.Count == 0))
            return;
        investigationControl.ShowSentences(sentences);
    }

    void PlaySoundIfNotNull(AudioClip? clip)
    {
        if (clip != null)
            audioManager?.PlaySFX(clip);
    }
}
