namespace Quendale.Engine.UI;

/// <summary>Makes a scroll view come to rest on whole pages, each as wide as the view. A flick or the wheel turns one.</summary>
public sealed class HorizontalScrollSnap : Component
{
    private const float FlickSpeed = 250;
    private const float FlickShare = 0.18f;

    private readonly ScrollView view;
    private float wheelSteps;

    public HorizontalScrollSnap(ScrollView view)
    {
        this.view = view;
        view.Node.AddComponent(this);
        view.MovesFreely = false;
        view.DragEnded += Settle;
        view.Wheeled += TurnByWheel;
    }

    public event Action<int>? PageChanged;

    /// <summary>How quickly the view closes in on its page, per second.</summary>
    public float TransitionSpeed { get; set; } = 7.5f;

    public int CurrentPage { get; private set; }

    public int PageCount => (int)MathF.Round(view.MaxOffset / PageWidth) + 1;

    private float PageWidth => Node.Size.X;

    public void ChangePage(int page)
    {
        page = Math.Clamp(page, 0, PageCount - 1);
        if (page == CurrentPage)
            return;

        CurrentPage = page;
        PageChanged?.Invoke(page);
    }

    protected override void OnUpdate()
    {
        if (view.IsDragging)
            return;

        float goal = CurrentPage * PageWidth;
        float share = MathF.Min(1, TransitionSpeed * Time.Delta);
        view.Offset = MathF.Abs(goal - view.Offset) < 0.2f ? goal : float.Lerp(view.Offset, goal, share);
    }

    private void Settle()
    {
        float pages = view.Offset / PageWidth - CurrentPage;
        bool flicked = MathF.Abs(pages) > FlickShare || (MathF.Abs(view.Velocity) > FlickSpeed && view.Velocity * pages > 0);
        ChangePage(CurrentPage + (MathF.Abs(pages) < 1 && flicked ? MathF.Sign(pages) : (int)MathF.Round(pages)));
    }

    private void TurnByWheel(float steps)
    {
        // A touchpad reports many small steps; while a page is still turning they count for nothing.
        if (MathF.Abs(view.Offset / PageWidth - CurrentPage) > FlickShare)
            return;

        wheelSteps += steps;
        if (MathF.Abs(wheelSteps) < 1)
            return;

        ChangePage(CurrentPage - MathF.Sign(wheelSteps));
        wheelSteps = 0;
    }
}
