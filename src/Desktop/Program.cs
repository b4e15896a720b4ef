namespace Shoreline.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Shoreline");
        return 0;
    }
}
