using Platform.Core;
using Platform.UI;

namespace Game.Menus.Privacy;

/// <summary>The privacy text: the panel's label is filled from the text set on it each time it is shown.</summary>
public sealed class PrivacyPolicy : Component
{
    public Text? m_Text_privacyPolicy;
    public string AgrementText = "";

    protected override void OnEnable()
    {
        if (m_Text_privacyPolicy != null) m_Text_privacyPolicy.text = AgrementText;
    }
}
