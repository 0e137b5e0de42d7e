namespace Quendale.Game.Board;

/// <summary>The cameras of a scene with a board: one for the board and its backdrop, and over it one for the interface.</summary>
public sealed class BoardCameras : Component
{
    private readonly Camera mainCamera = new() { CullingMask = Layers.Backdrop | Layers.Default };
    private readonly Camera uiCamera = new() { CullingMask = Layers.UI, Depth = 1 };

    public BoardCameras() => Node.Named("Cameras").With(mainCamera, uiCamera);

    /// <summary>Hands the board to the interface's camera, which brings it in front of the clear screen.</summary>
    public void RaiseBoard()
    {
        uiCamera.CullingMask |= Layers.Default;
        mainCamera.CullingMask &= ~Layers.Default;
    }
}
