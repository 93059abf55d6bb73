/*
 * Pins down the rules of ServiceContainer, which keeps one instance per type and makes it on
 * demand. Get returns the stored service or runs the factory and stores its result, Find only
 * looks, Set replaces or clears, and Remove clears on a condition. The last test shows that each
 * World owns a container and that World.Current decides which one is reached.
 */
namespace Zuthrane.Engine.Tests.Core;

public class ServiceContainerTests
{
    private interface IGreeter
    {
        string Name { get; }
    }

    private sealed class Greeter(string name) : IGreeter
    {
        public string Name => name;
    }

    [Fact]
    public void A_service_is_made_once_on_first_use_and_kept()
    {
        var services = new ServiceContainer();
        var made = 0;
        Greeter Make()
        {
            made++;
            return new Greeter("made");
        }

        Assert.Null(services.Find<Greeter>());
        // The type argument is inferred from Make's return type, so the key is Greeter, the same
        // one that Find is asked for.
        var first = services.Get(Make);
        var second = services.Get(Make);

        Assert.Same(first, second);
        Assert.Same(first, services.Find<Greeter>());
        Assert.Equal(1, made);
    }

    [Fact]
    public void Set_replaces_and_null_removes_so_the_next_get_makes_a_fresh_one()
    {
        var services = new ServiceContainer();
        var made = services.Get<IGreeter>(() => new Greeter("default"));
        var installed = new Greeter("installed");

        services.Set<IGreeter>(installed);
        // A stored service wins, so this factory's result is not what comes back.
        Assert.Same(installed, services.Get<IGreeter>(() => new Greeter("unused")));

        services.Set<IGreeter>(null);
        Assert.Null(services.Find<IGreeter>());
        var fresh = services.Get<IGreeter>(() => new Greeter("fresh"));
        Assert.Equal("fresh", fresh.Name);
        Assert.NotSame(made, fresh);
    }

    [Fact]
    public void The_type_asked_for_is_the_key_so_an_interface_and_its_class_are_apart()
    {
        var services = new ServiceContainer();
        var asInterface = new Greeter("interface");
        services.Set<IGreeter>(asInterface);

        // The key is the type argument given to Set, not the object's runtime type, so a Greeter
        // stored as IGreeter is not found as Greeter.
        Assert.Null(services.Find<Greeter>());
        Assert.Same(asInterface, services.Find<IGreeter>());
    }

    [Fact]
    public void Remove_drops_a_service_only_while_it_is_still_the_one_stored()
    {
        var services = new ServiceContainer();
        var leaving = new Greeter("leaving");
        var successor = new Greeter("successor");
        services.Set<IGreeter>(leaving);
        services.Set<IGreeter>(successor);

        // The successor has taken the place, so the late removal returns false and changes
        // nothing. An owner can thus clear away its own service without knocking out a
        // replacement.
        Assert.False(services.Remove<IGreeter>(leaving));
        Assert.Same(successor, services.Find<IGreeter>());
        Assert.True(services.Remove<IGreeter>(successor));
        Assert.Null(services.Find<IGreeter>());
    }

    [Fact]
    public void A_factory_may_ask_for_other_services_and_one_that_makes_nothing_is_refused()
    {
        var services = new ServiceContainer();
        // The inner Get runs while the outer factory is still at work. They do not collide,
        // because the inner service is stored under Greeter and the outer one under IGreeter.
        var outer = services.Get<IGreeter>(() => new Greeter("outer of " + services.Get(() => new Greeter("inner")).Name));

        Assert.Equal("outer of inner", outer.Name);
        Assert.Equal("inner", services.Find<Greeter>()?.Name);
        // A factory that returns null makes Get throw, and nothing is stored under that type.
        Assert.Throws<InvalidOperationException>(() => services.Get<string>(() => null!));
        Assert.Null(services.Find<string>());
        Assert.Same(outer, services.Find<IGreeter>());
    }

    [Fact]
    public void Each_world_has_its_own_services()
    {
        using var first = new HeadlessHost();
        var firstGreeter = first.World.Services.Get(() => new Greeter("first"));
        // While the second host is open its world is the current one. Disposing it makes the first
        // world current again, with its services intact.
        using (var second = new HeadlessHost())
        {
            Assert.NotSame(first.World.Services, second.World.Services);
            Assert.Null(World.Current.Services.Find<Greeter>());
        }

        Assert.Same(firstGreeter, World.Current.Services.Find<Greeter>());
        Assert.False(first.World.IsMain);
    }
}
