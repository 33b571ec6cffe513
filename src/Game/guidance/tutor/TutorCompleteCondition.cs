/// <summary>An empty condition record, kept for scene data that names it.</summary>
[Serializable]
public class TutorCompleteCondition
{
}
