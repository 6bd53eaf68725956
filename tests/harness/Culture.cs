using System.Globalization;

namespace Frostivo.Tests.Harness;

/// <summary>Runs a body as a player who reads numbers in another culture would see it.</summary>
public static class Culture
{
    public static void Run(string name, Action body)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        try
        {
            body();
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
