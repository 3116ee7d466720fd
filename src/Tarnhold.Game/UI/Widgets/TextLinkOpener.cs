using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.UI.Widgets;

/// <summary>
/// Makes the links of its label clickable: a click on a link raises <see cref="OnClickLink"/>
/// with the link's index, then hands the link's id to the browser. The platform opens only an
/// absolute http or https address; one it cannot open is reported to the player in the hint.
/// </summary>
public sealed class TextLinkOpener : Component, IPointerClickHandler
{
    private Label? _label;

    /// <summary>Raised with the index of the clicked link.</summary>
    public event Action<int>? OnClickLink;

    protected override void Awake() => _label = GetComponent<Label>();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_label == null)
            return;
        int link = _label.FindLinkAt(eventData.Position);
        if (link < 0)
            return;
        OnClickLink?.Invoke(link);
        var ids = _label.LinkIds;
        if (link < ids.Count && !string.IsNullOrEmpty(ids[link]))
            AddressOpener.Open(Context, ids[link]);
    }
}
