using Rodidu.Utils.Singleton;

namespace Slamfall.Tests.Framework.Reflection;

// Classes for the reflection tests; their order in this file is the order the searches find them in.

public abstract class Gadget
{
}

public class Hammer : Gadget
{
}

public abstract class PowerGadget : Gadget
{
}

public class Drill : PowerGadget
{
}

public class Saw : Gadget
{
    public Saw(string brand) => Brand = brand;

    public string Brand { get; }
}

public interface IWidget
{
}

public interface IUnusedWidget
{
}

public abstract class WidgetBase : IWidget
{
}

public class Knob : WidgetBase
{
}

public class Lever : IWidget
{
    public static string Label = "seven";
    public static int Pulls;

    public static int Weight => 3;

    public static void Pull() => Pulls++;

    public static void Jam() => throw new InvalidOperationException("lever jammed");
}

public interface IService
{
}

public class ServiceController : RodiduSingletonPersistent<ServiceController>, IService
{
}
