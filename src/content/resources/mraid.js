// The rich-media interface that creatives call, and the bridge through which the game drives it.
(() => {
  const STATES = { LOADING: "loading", DEFAULT: "default", EXPANDED: "expanded", RESIZED: "resized", HIDDEN: "hidden" };
  // Maps each event name to a Set of listeners, so the same function added twice is called once.
  const listeners = new Map();
  let state = STATES.LOADING;
  let placementType = "unknown";
  let viewable = false;
  let orientation = { allowOrientationChange: false, forceOrientation: "portrait" };

  const size = () => ({ width: innerWidth, height: innerHeight });
  const position = () => ({ x: 0, y: 0, ...size() });
  // Returns a function that does nothing but report the error, with the action's name as the
  // second value for the listener.
  const refuse = action => () => fire("error", "A full-screen advert can't do that.", action);

  function fire(event, ...values) {
    // Loops over a copy, so a listener may add or remove listeners without disturbing this round.
    // One that throws is reported and the rest still run.
    for (const listener of [...(listeners.get(event) ?? [])]) {
      try {
        listener(...values);
      } catch (error) {
        reportError(error);
      }
    }
  }

  window.app ??= {};

  window.mraid = {
    STATES,
    INLINE: "inline",
    INTERSTITIAL: "interstitial",
    getVersion: () => "2.0",
    getState: () => state,
    getPlacementType: () => placementType,
    isViewable: () => viewable,
    getScreenSize: size,
    getMaxSize: size,
    getCurrentPosition: position,
    getDefaultPosition: position,
    getOrientationProperties: () => ({ ...orientation }),
    // Merges into the current values, so a creative that passes only forceOrientation keeps its
    // allowOrientationChange.
    setOrientationProperties: properties => void (orientation = { ...orientation, ...properties }),
    supports: feature => feature === "inlineVideo",
    addEventListener: (event, listener) => void listeners.set(event, new Set(listeners.get(event)).add(listener)),
    // Without a listener, this drops all that were added for the event.
    removeEventListener: (event, listener) => void (listener ? listeners.get(event)?.delete(listener) : listeners.delete(event)),
    // Encoding keeps the target's own ? and & inside the single url parameter; a missing url
    // becomes an empty one.
    open: url => postToHost(`mraid://open?url=${encodeURIComponent(url ?? "")}`),
    close: () => postToHost("mraid://close"),
    // The game's own close button is always there.
    useCustomClose() {},
    expand: refuse("expand"),
    resize: refuse("resize"),
    playVideo: refuse("playVideo"),
    storePicture: refuse("storePicture"),
    createCalendarEvent: refuse("createCalendarEvent"),
  };

  // The setters change values silently and the notify calls send whatever is current, so set first
  // and then notify. Firing ready doesn't alter the state, which stays "loading" until setState is
  // called.
  window.mraidbridge = {
    setState: value => void (state = value),
    setPlacementType: value => void (placementType = value),
    setIsViewable: value => void (viewable = value),
    notifyStateChangeEvent: () => fire("stateChange", state),
    notifyViewableChangeEvent: () => fire("viewableChange", viewable),
    fireReadyEvent: () => fire("ready"),
  };
})();
