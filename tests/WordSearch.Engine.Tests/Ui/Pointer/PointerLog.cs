using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Pointer;

namespace WordSearch.Engine.Tests.Ui.Pointer;

/// <summary>Writes every pointer event it hears into a shared list, as "name:event".</summary>
internal sealed class PointerLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Events { get; set; } = [];

    public void OnPointerDown(PointerEventData eventData) => Events.Add($"{Owner.Name}:down");

    public void OnPointerUp(PointerEventData eventData) => Events.Add($"{Owner.Name}:up");

    public void OnPointerClick(PointerEventData eventData) => Events.Add($"{Owner.Name}:click");
}
