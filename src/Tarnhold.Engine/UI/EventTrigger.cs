/*
 * Turns the pointer calls sent by EventSystem into events that other code can subscribe to,
 * passing on the same event data. An enabled trigger counts as a press and click handler even with
 * no subscribers, so the search up the tree stops here and a parent's handler does not get the
 * press.
 */
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI;

/// <summary>Raises events on press, release, click, enter and exit of its object; for parts that are not buttons.</summary>
public sealed class EventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    public UiEvent<PointerEventData> OnPress { get; } = new();
    public UiEvent<PointerEventData> OnRelease { get; } = new();
    public UiEvent<PointerEventData> OnClicked { get; } = new();
    public UiEvent<PointerEventData> OnEnter { get; } = new();
    public UiEvent<PointerEventData> OnExit { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => OnPress.Invoke(eventData, Report);
    public void OnPointerUp(PointerEventData eventData) => OnRelease.Invoke(eventData, Report);
    public void OnPointerClick(PointerEventData eventData) => OnClicked.Invoke(eventData, Report);
    public void OnPointerEnter(PointerEventData eventData) => OnEnter.Invoke(eventData, Report);
    public void OnPointerExit(PointerEventData eventData) => OnExit.Invoke(eventData, Report);

    /// <summary>
    /// Shared by the five events, so the reported name does not tell which one failed.
    /// </summary>
    private void Report(Exception e) => Context.ReportException("EventTrigger.Invoke", e);
}
