using Game.Menus.TopBar;
using Game.Save;
using Game.Screens;
using Platform.Audio;
using Platform.Core;
using Platform.Services;
using Platform.UI;

namespace Game.Menus.Name;

/// <summary>
/// The name entry: the prompt types itself, the field and OK button appear after two seconds, and
/// OK keeps the typed name (an empty one is refused with a vibration and a hint) and shows it on
/// every top bar at once. A name is what <see cref="PlayerNames"/> lets it be.
/// </summary>
public sealed class NameManager : Component
{
    public const string Prompt = "Enter your name......!";
    public const float PromptDelaySeconds = 0.1f;
    public const float ButtonsDelaySeconds = 2;

    public GameObject? namePanel;
    public TextTyper? nameText;
    public InputField? nameInput;
    public GameObject? okButton;
    public Text? placeholderText;
    public GameObject? required;
    public string name = "";
    public AudioSource? buttonAudioSource;

    protected override void OnEnable() => Initialization();

    public void Initialization()
    {
        if (nameText != null)
        {
            nameText.GameObject.SetActive(true);
            if (nameText.textt != null) nameText.textt.text = "";
        }
        if (placeholderText != null) placeholderText.text = PlayerNames.Fit(PlayerPrefsManager.GetPlayerName(), UISystem.Current.TextMeasurer);
        nameInput?.GameObject.SetActive(false);
        okButton?.SetActive(false);
        required?.SetActive(false);
        Invoke(nameof(EnterNameMethod), PromptDelaySeconds);
        Invoke(nameof(ActiveButtons), ButtonsDelaySeconds);
    }

    public void EnterNameMethod() => nameText?.StartTexting(Prompt);

    public void ActiveButtons()
    {
        nameInput?.GameObject.SetActive(true);
        okButton?.SetActive(true);
    }

    /// <summary>OK: keeps the name as typed (the field took only what fits); only an empty one is refused.</summary>
    public void SetName()
    {
        MenuAudio.Click(buttonAudioSource);
        // The field refuses what does not fit; a text set from code is held to the same rules.
        string typed = PlayerNames.Fit(nameInput?.text, UISystem.Current.TextMeasurer);
        if (typed.Length == 0)
        {
            Handheld.Vibrate();
            required?.SetActive(true);
            return;
        }
        name = typed;
        PlayerPrefsManager.SetPlayerName(typed);
        PlayerPrefsManager.SetIsPlayerNameSet(3);
        namePanel?.SetActive(false);
        required?.SetActive(false);
        foreach (var bar in FindObjectsOfType<TopBarScript>()) bar.Initialization();
    }
}
