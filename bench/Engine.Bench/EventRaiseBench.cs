namespace Engine.Bench;

internal static class EventRaiseBench
{
    public static (double, double) Run(int raises) => (double.NaN, double.NaN);
}
