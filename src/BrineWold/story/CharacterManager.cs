using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Story;

/// <summary>The stage's characters and the sprite sets their layers are taken from.</summary>
public class CharacterManager : Component
{
    /// <summary>Lin, whose outfit pieces can come from the saved outfit.</summary>
    public const int LinId = 9;

    public GameObject[] characters = [];
    public Sprite[] bodySprites = [];
    public Sprite[] headSprites = [];
    public Sprite[] expressionSprites = [];
    private readonly Dictionary<int, GameObject> characterMap = [];
    public GameControl gameControl = null!;

    protected override void Awake()
    {
        characterMap.Clear();
        foreach (var character in characters)
        {
            var c = character.GetComponent<Character>();
            if (c is not null)
            {
                // A later object with the same id wins.
                characterMap[c.id] = character;
            }
        }
    }

    /// <summary>Dresses the character in the named sprites and, when asked, fades it in.</summary>
    public void ActivateCharacter(int characterId, string? bodySpriteName, string? headSpriteName, string? expressionSpriteName, bool needFade)
    {
        if (!characterMap.TryGetValue(characterId, out var obj))
        {
            return;
        }

        if (characterId == LinId)
        {
            bodySpriteName = SavedPiece(bodySpriteName, "Lin_Body_Save", gameControl.Lin_Body_Save, "Lin_Body_Default");
            headSpriteName = SavedPiece(headSpriteName, "Lin_Head_Save", gameControl.Lin_Head_Save, "Lin_Head_Default");
            expressionSpriteName = SavedPiece(expressionSpriteName, "Lin_Expression_Save", gameControl.Lin_Expression_Save, "Lin_Expression_Default");
        }

        var character = obj.GetComponent<Character>()!;
        character.body.Sprite = Find(bodySprites, bodySpriteName);
        character.head.Sprite = Find(headSprites, headSpriteName);
        character.expression.Sprite = Find(expressionSprites, expressionSpriteName);

        if (needFade)
        {
            character.m_Animator.ResetTrigger("FadeOut");
            character.m_Animator.SetTrigger("FadeIn");
        }
    }

    /// <summary>Fades the character with this id out; an id without a character does nothing.</summary>
    public void DisableCharacters(int id)
    {
        if (!characterMap.TryGetValue(id, out var obj))
        {
            return;
        }

        var animator = obj.GetComponent<Character>()!.m_Animator;
        animator.ResetTrigger("FadeIn");
        animator.SetTrigger("FadeOut");
    }

    /// <summary>
    /// A save keyword stands for the piece Lin picked. A record that never passed the pick (a chapter
    /// opened from the chapter screen in tester mode, a record from before the outfit was kept) holds
    /// no name; she then wears her everyday piece rather than losing the layer and showing only the
    /// face layer floating on the background.
    /// </summary>
    private static string? SavedPiece(string? name, string keyword, string? saved, string everyday) =>
        name != keyword ? name : string.IsNullOrEmpty(saved) ? everyday : saved;

    private static Sprite? Find(Sprite[] sprites, string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        foreach (var sprite in sprites)
        {
            if (string.Equals(sprite.Name, name, StringComparison.Ordinal))
            {
                return sprite;
            }
        }

        return null;
    }
}
