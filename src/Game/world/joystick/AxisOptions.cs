/// <summary>Which axes of the finger's offset a joystick keeps.</summary>
public enum AxisOptions
{
    Both = 0,
    Horizontal = 1,
    Vertical = 2,
}
