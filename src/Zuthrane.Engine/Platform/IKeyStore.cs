namespace Zuthrane.Engine.Platform;

// Per-user secret keys by name, kept where only this user can read them.
public interface IKeyStore
{
    // The key stored under the name, made of 32 random bytes on first use.
    byte[] GetOrCreateKey(string name);
    bool HasKey(string name);
    void DeleteKey(string name);
}
