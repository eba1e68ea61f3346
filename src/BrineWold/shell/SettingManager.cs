using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Shell;

/// <summary>
/// The settings panel: three volume sliders that act on the mixer at once and are stored when
/// the panel closes, the two language buttons (which reload the scene), menu and quit.
/// </summary>
public class SettingManager : Component
{
    private const string SelectSound = "Sounds/sfx/smashselect";
    private const string BackSound = "Sounds/sfx/backbutton";

    public static readonly Color SelectedBackground = new(0, 0, 0, 255);
    public static readonly Color SelectedCaption = new(255, 255, 255, 255);
    public static readonly Color OtherBackground = new(255, 255, 255, 255);
    public static readonly Color OtherCaption = new(0, 0, 0, 255);

    public GameControl? gameControl;
    public AudioManager? audioManager;
    public LoadSceneManager? loadSceneManager;
    internal Slider? musicSlider;
    internal Slider? sfxSlider;
    internal Slider? cSoundSlider;
    private float musicValue;
    private float sfxValue;
    private float cSoundValue;
    public Image? CNImg;
    public Label? CNText;
    public Image? TWImg;
    public Label? TWText;
    public GameObject? confirmQuitPanel;

    // The sliders hold nothing worth storing until they were set from the audio manager.
    private bool initialised;

    protected override void Start()
    {
        var audio = AudioManager.instance;
        if (audio is null)
            return;
        musicValue = audio.musicVolume;
        sfxValue = audio.sfxVolume;
        cSoundValue = audio.cSoundVolume;
        if (musicSlider is not null) musicSlider.Value = musicValue;
        if (sfxSlider is not null) sfxSlider.Value = sfxValue;
        if (cSoundSlider is not null) cSoundSlider.Value = cSoundValue;
        initialised = true;
    }

    protected override void OnEnable()
    {
        var lan = Control?.language;
        if (lan == "CN")
            ClickCNChangeColor();
        else if (lan == "TW")
            ClickTWChangeColor();
    }

    protected override void OnDisable() => StoreVolumes();

    // Closing the window with the panel still open must not lose the volumes just set.
    protected override void OnApplicationQuit()
    {
        if (IsActiveAndEnabled)
            StoreVolumes();
    }

    private void StoreVolumes()
    {
        if (!initialised)
            return;
        var prefs = Runtime.Prefs;
        if (musicSlider is not null) prefs.SetFloat(AudioManager.MusicVolumeKey, musicSlider.Value);
        if (sfxSlider is not null) prefs.SetFloat(AudioManager.SfxVolumeKey, sfxSlider.Value);
        if (cSoundSlider is not null) prefs.SetFloat(AudioManager.CSoundVolumeKey, cSoundSlider.Value);
        prefs.Save();
        Runtime.Log.Info("saved Quit");
    }

    public void ChangeMusicVolume() => SetMixer(AudioManager.MIXER_MUSIC, musicSlider);

    public void ChangeSFXVolume() => SetMixer(AudioManager.MIXER_SFX, sfxSlider);

    public void ChangeCSoundVolume() => SetMixer(AudioManager.MIXER_CSOUND, cSoundSlider);

    public void OnTWClick()
    {
        Audio?.PlayButtonSFX(Load(SelectSound));
        ClickTWChangeColor();
        Control?.OnLanguageUpdate("TW");
        loadSceneManager?.GetCurrentSceneThenFade();
    }

    // The simplified-Chinese button sounds on the effect channel, unlike its neighbour.
    public void OnCNClick()
    {
        Audio?.PlaySFX(Load(SelectSound));
        ClickCNChangeColor();
        Control?.OnLanguageUpdate("CN");
        loadSceneManager?.GetCurrentSceneThenFade();
    }

    public void OnMenuClicked()
    {
        Audio?.PlayButtonSFX(Load(SelectSound));
        loadSceneManager?.FadeToLevel(2);
    }

    public void OnQuitClicked()
    {
        Audio?.PlayButtonSFX(Load(SelectSound));
        confirmQuitPanel?.SetActive(true);
    }

    /// <summary>Quits the app; progress is stored by the controller's quit moment.</summary>
    public void ConfirmQuitClicked()
    {
        Audio?.PlayButtonSFX(Load(SelectSound));
        Runtime.Platform.Quit();
    }

    public void OnBackClicked(GameObject? closeObj)
    {
        Audio?.PlayButtonSFX(Load(BackSound));
        closeObj?.SetActive(false);
    }

    private void ClickTWChangeColor() => Paint(selected: (TWImg, TWText), other: (CNImg, CNText));

    private void ClickCNChangeColor() => Paint(selected: (CNImg, CNText), other: (TWImg, TWText));

    private static void Paint((Image? img, Label? text) selected, (Image? img, Label? text) other)
    {
        if (selected.img is not null) selected.img.Color = SelectedBackground;
        if (selected.text is not null) selected.text.Color = SelectedCaption;
        if (other.img is not null) other.img.Color = OtherBackground;
        if (other.text is not null) other.text.Color = OtherCaption;
    }

    private static void SetMixer(string parameter, Slider? slider)
    {
        var mixer = AudioManager.instance?.mixer;
        if (mixer is null || slider is null)
            return;
        // A slider at 0 needs the floor: the logarithm of 0 is not a level the mixer can take.
        mixer.SetFloat(parameter, AudioManager.VolumeToDecibels(slider.Value));
    }

    private GameControl? Control => gameControl ?? GameControl.instance;

    private AudioManager? Audio => audioManager ?? AudioManager.instance;

    private AudioClip? Load(string path) => Runtime.Resources.Load<AudioClip>(path);
}
