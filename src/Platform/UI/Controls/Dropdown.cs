using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.UI.Controls;

/// <summary>A control that shows one of several options and, when clicked, a list to choose another from.</summary>
public class Dropdown : ClickableControl
{
    private const int ListSortingOrder = 30_000;

    [Copied]
    private int _value;

    private SceneObject? _list;
    private SceneObject? _blocker;

    public Dropdown() => (HoverScale, PressScale) = (1f, 1f);

    /// <summary>Raised on a real change, also one made by code.</summary>
    public event Action<int>? ValueChanged;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetValueWithoutNotify(_value);
        }
    } = [];

    public Label? Caption { get; set; }

    /// <summary>
    /// The inactive panel that is copied when the list opens. It holds one <see cref="Toggle"/> with a label, in a
    /// layout group, which is copied for each option.
    /// </summary>
    public SceneObject ListTemplate { get; set; } = null!;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetValueWithoutNotify(value);
            if (_value != before)
                ValueChanged?.Invoke(_value);
        }
    }

    public bool IsOpen => _list.IsAlive();

    private Canvas Canvas => GetInParents<Canvas>() ?? throw new InvalidOperationException($"{this} is on no canvas.");

    public void SetValueWithoutNotify(int value)
    {
        _value = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        Caption?.Text = Options.ElementAtOrDefault(_value);
    }

    public override void Click()
    {
        if (IsOpen)
            return;
        _blocker = CreateBlocker();
        _list = ListTemplate.Instantiate(ListTemplate.Parent);
        Lift(_list, ListSortingOrder);
        AddItems(_list.GetInChildren<Toggle>()!);
        _list.SetActive(true);
        KeepOnScreen(_list.Require<UIRect>());
    }

    public void Close()
    {
        _list?.Destroy();
        _blocker?.Destroy();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetValueWithoutNotify(_value);
    }

    protected override void OnDisable()
    {
        Close();
        base.OnDisable();
    }

    private void Lift(SceneObject target, int order) =>
        target.Add(
            new Canvas
            {
                OverrideSorting = true,
                SortingOrder = order,
                SortingLayer = Canvas.SortingLayer,
            }
        );

    // The list opens from the control's corner; beside an edge of the screen it moves back inside, the top and left
    // edges winning over the bottom and right ones when it is larger than the screen.
    private static void KeepOnScreen(UIRect list)
    {
        list.UpdateLayout();
        var rect = list.WorldRect;
        static float Inside(float min, float max, float limit) =>
            min < 0f ? -min
            : max > limit ? MathF.Max(limit - max, -min)
            : 0f;
        var x = Inside(rect.X, rect.XMax, Screen.Width);
        var y = -Inside(Screen.Height - rect.YMax, Screen.Height - rect.Y, Screen.Height);
        list.Object.Position += new Vector3(x, y, 0f);
    }

    private SceneObject CreateBlocker()
    {
        var blocker = SceneObject.Create("Blocker", Canvas.RootCanvas.Object);
        blocker.Add<HitArea>().UIRect.Stretch();
        blocker.Add<Button>().Clicked += Close;
        Lift(blocker, ListSortingOrder - 1);
        return blocker;
    }

    private void AddItems(Toggle pattern)
    {
        foreach (var (index, option) in Options.Index())
        {
            var item = pattern.Instantiate(pattern.Object.Parent);
            item.Object.Name = option;
            item.GetInChildren<Label>()!.Text = option;
            item.SetIsOnWithoutNotify(index == _value);
            item.ValueChanged += _ =>
            {
                Close();
                Value = index;
            };
        }
        pattern.Object.Destroy();
    }
}
