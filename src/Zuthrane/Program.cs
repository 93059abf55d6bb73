namespace Zuthrane;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Zuthrane");
        return 0;
    }
}
