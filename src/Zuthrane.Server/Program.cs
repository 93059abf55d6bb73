namespace Zuthrane.Server;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Zuthrane local server");
        return 0;
    }
}
