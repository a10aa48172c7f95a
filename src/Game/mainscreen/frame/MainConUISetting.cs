namespace Fivefold.Game;

/// <summary>Moves parts of the main screen to suit the display's shape. A part that it does not list stays as laid out.</summary>
public sealed class MainConUISetting : Component
{
    public enum DeviceType { And_Flat, Ios_Norch }

    /// <summary>A part, and where it stands on each kind of display for which that has been recorded.</summary>
    public sealed record RectPosInfo(Node Rect, Dictionary<DeviceType, Vector2> Positions);

    public List<RectPosInfo> childRects { get; private set; } = [];

    public DeviceType deviceType { get; private set; } = DeviceType.And_Flat;

    public void SetRectsPos()
    {
        foreach (var (rect, positions) in childRects)
        {
            if (positions.TryGetValue(deviceType, out var position)) rect.Position = position;
        }
    }

    public void FindAllRects() => childRects =
        [.. Node.Descendants.Prepend(Node).Where(node => node.IsActiveInTree).Select(node => new RectPosInfo(node, []))];

    public void RecordCurrentRects()
    {
        foreach (var (rect, positions) in childRects) positions[deviceType] = rect.Position;
    }

    public void SwitchDevice()
    {
        deviceType = deviceType == DeviceType.And_Flat ? DeviceType.Ios_Norch : DeviceType.And_Flat;
        SetRectsPos();
    }

    protected override void OnCreate() => SetRectsPos();
}
