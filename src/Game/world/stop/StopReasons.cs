/// <summary>A set of plain stop reasons.</summary>
public class StopReasons : StopReasons<StopReason>
{
}
