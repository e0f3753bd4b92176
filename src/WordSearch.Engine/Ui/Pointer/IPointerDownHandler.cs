namespace WordSearch.Engine.Ui.Pointer;

/// <summary>Hears the press that hit its object (or a child without handlers of its own).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
