using Vorna.Game.Coloring.Pictures;
using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.Coloring.Scene;

/// <summary>Gives a picker card its picture's icon when the scene wakes, so building the scene draws no icon.</summary>
public sealed class PictureIcon : Behaviour
{
    private AssetScript? _assets;
    private Image? _image;
    private int _id;

    /// <summary>Which picture the card shows.</summary>
    public void Init(AssetScript assets, int id, Image image)
    {
        _assets = assets;
        _id = id;
        _image = image;
    }

    protected override void Awake()
    {
        if (_assets is not null && _image is not null) _image.Sprite = _assets.setIcons(_id);
    }
}
