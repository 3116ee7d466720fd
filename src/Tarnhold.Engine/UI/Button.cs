namespace Tarnhold.Engine.UI;

/// <summary>A control that runs its click listeners when released over itself while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        Press();
    }

    /// <summary>Runs the click listeners as a click would.</summary>
    public void Press() => OnClick.Invoke(e => Context.ReportException(GetType().Name + ".OnClick", e));
}
