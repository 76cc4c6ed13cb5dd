using Vorna.Game.Coloring.Shell;
using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.Coloring.Canvas;

/// <summary>Shows a preview of the paint colour while the slider it sits on is dragged; the slider never changes the colour.</summary>
public sealed class SliderScript : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public GameObject? preview;
    public Image? sliderBoundColorPreviewDisplay;

    public void OnBeginDrag(PointerEventData eventData) => preview?.SetActive(true);

    public void OnDrag(PointerEventData eventData)
    {
        if (sliderBoundColorPreviewDisplay is not null) sliderBoundColorPreviewDisplay.Color = MainColoringScript.colorToUse;
    }

    public void OnEndDrag(PointerEventData eventData) => preview?.SetActive(false);
}
