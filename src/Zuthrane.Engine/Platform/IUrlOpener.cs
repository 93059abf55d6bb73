namespace Zuthrane.Engine.Platform;

public interface IUrlOpener
{
    // False when the address was refused or nothing could open it.
    bool Open(string url);
}
