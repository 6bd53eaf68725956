/*
 * Converts the coatings and toppings into the config lists that the game's three managers hold,
 * and puts those managers on one scene object. Build calls a method for each manager; each maps
 * its source list in order, then picks fallback entries out of the result. The configs share the
 * materials and pictures of the coatings instead of making new ones.
 */
namespace Frostivo.Content;

/// <summary>The catalogues through which the game finds its glazes, icings and toppings.</summary>
public static class Pantry
{
    public static SceneObject Build() => new SceneObject("Pantry").With(Glazes(), Icings(), Sprinkles());

    static GlazingManager Glazes()
    {
        List<GlazingManager.GlazeConfig> glazes =
        [
            .. Coatings.Glazes.Select(glaze => new GlazingManager.GlazeConfig
            {
                m_name = glaze.Id,
                m_material = glaze.Material,
                m_isPattern = glaze.IsPattern,
                m_displayImage = glaze.Picture,
                m_colour = glaze.Colour,
            }),
        ];
        // The fallbacks are the first plain and the first patterned glaze, now strawberry and
        // marble. First throws if either kind is missing, so the list needs at least one of both,
        // and reordering it can change the fallback.
        return new()
        {
            m_glazings = glazes,
            m_backUpGlazeColour = glazes.First(glaze => !glaze.m_isPattern),
            m_backUpGlazePattern = glazes.First(glaze => glaze.m_isPattern),
        };
    }

    static IcingManager Icings()
    {
        List<IcingManager.IcingConfig> icings =
        [
            .. Coatings.Icings.Select(icing => new IcingManager.IcingConfig
            {
                m_name = icing.Id,
                m_material = icing.Material,
                m_ringMat = icing.Material,
                m_isPattern = icing.IsPattern,
                m_displayImage = icing.Picture,
                m_colour = icing.Colour,
            }),
        ];
        // The same rule holds for icings, giving vanilla and candy.
        return new()
        {
            m_icing = icings,
            m_backUpColour = icings.First(icing => !icing.m_isPattern),
            m_backUpPattern = icings.First(icing => icing.m_isPattern),
        };
    }

    static SprinkleManager Sprinkles()
    {
        List<SprinkleManager.SprinkleConfig> fillings =
        [
            .. Toppings.All.Select(topping => new SprinkleManager.SprinkleConfig
            {
                m_name = topping.Id,
                m_sprinkles = topping.Kinds,
                m_isTopping = topping.IsTopping,
                m_displayImage = topping.Picture,
                m_colour = topping.Colour,
                m_shaker = Shaker.Of(topping),
            }),
        ];
        // The first topping serves as both fallbacks, whatever its kind, and its shaker is reused
        // as the default one. An empty list would throw here.
        return new()
        {
            sprinkles = fillings,
            m_backUpSprinkle = fillings[0],
            m_backUpSprinkleTopping = fillings[0],
            m_defaultShaker = fillings[0].m_shaker,
        };
    }
}
