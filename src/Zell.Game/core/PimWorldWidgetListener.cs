namespace Kestrelfen.Loomcraft;

/// <summary>Told when a world widget is clicked.</summary>
public interface PimWorldWidgetListener
{
    void OnClick(PimWidget widget);
}
