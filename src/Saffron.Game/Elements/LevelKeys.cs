using System.Xml.Linq;

namespace Saffron.Game.Elements;

/// <summary>The level parameters that most elements share: "layer" for the layered, "color" for the coloured.</summary>
public static class LevelKeys
{
    public const string Layer = "layer", Color = "color";

    /// <summary>A missing layer, or one below 1, is 1.</summary>
    public static void Read(ISlotContent element, SlotContent info)
    {
        if (element is IColored)
            ISlotContent.Repaint(element, info[Color].ItemColor);
        if (element is ILayered layered and not IFixedLayers)
            element.SetLayer(layered.layer = Math.Max(info[Layer].Int, 1));
    }

    public static void Write(ISlotContent element, XElement xml)
    {
        xml.SetAttributeValue(Layer, element is IFixedLayers ? null : element.layered?.layer);
        xml.SetAttributeValue(Color, (int?)element.colored?.color);
    }

    /// <summary>A flag as the saved session writes it.</summary>
    public static string Flag(bool value) => value ? "true" : "false";

    /// <summary>Turns a flag written by <see cref="Flag"/> back into its parameter.</summary>
    public static void RestoreFlag(XElement xml, SlotContent info, string key)
    {
        if (xml.Has(key))
            info[key].Bool = xml.Text(key) == Flag(true);
    }

    /// <summary>Turns a side written by name back into its parameter, which holds it as a number.</summary>
    public static void RestoreSide(XElement xml, SlotContent info, string key)
    {
        if (xml.Has(key))
            info[key].Int = (int)Enum.Parse<Side>(xml.Text(key));
    }

    /// <summary>Turns what <see cref="Write"/> wrote back into parameters.</summary>
    public static void Restore(XElement xml, SlotContent info)
    {
        if (xml.Has(Layer))
            info[Layer].Int = xml.Int(Layer);
        if (xml.Has(Color))
            info[Color].ItemColor = (ItemColor)xml.Int(Color);
    }
}

/// <summary>A layered element that decides its own layers, whatever the level says.</summary>
public interface IFixedLayers;
