/// <summary>The rule by which the glaze, icing and sprinkle catalogues answer an id asked for with a kind.</summary>
static class CatalogueLookup
{
    /// <summary>
    /// An id the catalogue lacks gets the fallback of the kind asked for, so that a level naming an id this build
    /// does not have still plays; a known id of the other kind gets none, which is how the pickers tell whether an id
    /// belongs to the tab they show.
    /// </summary>
    public static T? OfKind<T>(T? entry, Func<T, bool> isPattern, bool pattern, T patternFallback, T plainFallback)
        where T : class =>
        entry switch
        {
            null => pattern ? patternFallback : plainFallback,
            _ => isPattern(entry) == pattern ? entry : null,
        };
}
