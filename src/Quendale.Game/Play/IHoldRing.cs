namespace Quendale.Game.Play;

/// <summary>The ring that fills while a press on a zoomed board waits to become a stroke or a pan.</summary>
public interface IHoldRing
{
    /// <summary>Puts the ring a little above a screen point.</summary>
    Vector2 ZoomInDragPos { set; }

    float ZoomInDragFillAmount { set; }
}
