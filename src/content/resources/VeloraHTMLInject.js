// Draws the skip, close, call-to-action and info controls over an HTML creative, where the picture stages have theirs.
(() => {
  // Sets how often a running countdown redraws, not how fast it runs: start subtracts measured
  // time, so another value changes the smoothness of the ring alone.
  const TICK_MS = 50;
  const ICONS = {
    close: '<path d="M32 32 68 68M68 32 32 68"/>',
    skip: '<path d="M24 50H74M54 29 75 50 54 71"/>',
    info: '<path d="M50 46V74M50 26V27"/>',
  };

  // A shadow tree keeps the creative's styles away from the controls.
  const host = document.createElement("div");
  // In closed mode host.shadowRoot reads as null, so this reference has to be kept: addControl
  // finds, removes and appends the controls through it.
  const layer = host.attachShadow({ mode: "closed" });
  layer.innerHTML = `<style>
    :host { all: initial !important; font-size: var(--unit, 1px) !important; }
    div { position: fixed; z-index: 2147483647; box-sizing: border-box; width: 56em; height: 56em; display: grid;
      place-items: center; border-radius: 28em; background: var(--face); user-select: none; touch-action: none;
      box-shadow: inset 0 -5em var(--lip), 0 3em 6em #5a352840; padding-bottom: 4em; transition: scale 0.1s;
      -webkit-tap-highlight-color: transparent; }
    div:active { scale: 0.92; }
    svg { width: 40em; fill: none; stroke: #fff; stroke-width: 15; stroke-linecap: round; stroke-linejoin: round; }
    span { font: bold 24em Quicksand, sans-serif; color: #5a3528; }
    .close { top: 18em; right: 18em; --face: #f2577f; --lip: #c62a5b; }
    .skip { top: 18em; left: 18em; --face: #7fdcc0; --lip: #45ad8d; }
    .info { bottom: 18em; right: 18em; --face: #9ad7f5; --lip: #5aa8d8; }
    .cta { bottom: 64em; left: calc(50% - 140em); width: 280em; height: 76em; border-radius: 38em; --face: #7fdcc0; --lip: #45ad8d; }
    .waiting { padding: 0; box-shadow: 0 3em 6em #5a352840; pointer-events: none; border: 3em solid #fff6e9;
      background: radial-gradient(closest-side, #fff6e9 76%, transparent 80%), conic-gradient(var(--face) var(--left), #fff6e9 0); }
  </style>`;

  // Replaces any control of the same name, which is how a finished countdown turns into a
  // pressable icon. The name serves as both CSS class and key into ICONS, so a name without an
  // icon, such as cta, has to pass its own face.
  function addControl(name, message, face = `<svg viewBox="0 0 100 100">${ICONS[name]}</svg>`) {
    layer.querySelector(`.${name}`)?.remove();
    const control = layer.appendChild(document.createElement("div"));
    control.className = name;
    control.innerHTML = face;
    control.addEventListener("click", () => postToHost(`webview://${message}`));
    // Stopping propagation keeps these events from bubbling on to the creative's document, while
    // the click listener above still runs because it sits on the same element.
    for (const type of ["pointerdown", "touchstart", "click"]) control.addEventListener(type, event => event.stopPropagation());
    return control;
  }

  class Countdown {
    /**
     * Both times are in seconds. The initial one is only the divisor for the ring, so it has to be
     * set above zero before a countdown is drawn.
     */
    initial = 0;
    remaining = 0;

    constructor(name, message) {
      Object.assign(this, { name, message });
    }

    /**
     * Draws at once, so the remaining time should be set beforehand: at its default of 0 the disc
     * gives way to the finished icon immediately.
     */
    show() {
      this.control = addControl(this.name, this.message, "<span></span>");
      this.control.classList.add("waiting");
      this.draw();
    }

    /**
     * A second call while the timer runs changes nothing, as ??= keeps the existing interval.
     * After a stop, the clock is read afresh, so the time spent paused isn't subtracted.
     */
    start() {
      let last = performance.now();
      this.timer ??= setInterval(() => {
        const now = performance.now();
        // Subtracts the time that really passed, since browsers may delay intervals: a tick that
        // comes after 200 ms takes off 0.2, not 0.05.
        this.remaining -= (now - last) / 1000;
        last = now;
        this.draw();
      }, TICK_MS);
    }

    stop() {
      clearInterval(this.timer);
      // Clearing the field is what lets start create an interval again.
      this.timer = undefined;
    }

    /**
     * Rounds up, so 4.2 seconds show as 5 and the number never reads 0. With 3 of 5 seconds left
     * the ring covers 0.6 of a turn.
     */
    draw() {
      if (!this.control) return;
      if (this.remaining > 0) {
        this.control.firstChild.textContent = Math.ceil(this.remaining);
        this.control.style.setProperty("--left", `${this.remaining / this.initial}turn`);
        return;
      }
      this.stop();
      // Dropping the control makes later draws return early, so the icon is added once.
      this.control = undefined;
      this.isOffered = true;
      addControl(this.name, this.message);
    }
  }

  const close = new Countdown("close", "close_ad");
  const skip = new Countdown("skip", "skip_ad");

  Object.assign(window, {
    setTimeInitial: seconds => void (close.initial = seconds),
    setCloseTimeRemaining: seconds => void (close.remaining = seconds),
    startCloseTimer: () => close.start(),
    stopTimer: () => close.stop(),
    initCloseTimer: () => close.show(),
    setSkipTimeInitial: seconds => void (skip.initial = seconds),
    setSkipTimeRemaining: seconds => void (skip.remaining = seconds),
    startSkipTimer: () => skip.start(),
    stopSkipTimer: () => skip.stop(),
    initSkipTimer: () => skip.show(),
    initCTAButton: () => void addControl("cta", "cta_clicked", "<span>Get it!</span>"),
    initInfoButton: () => void addControl("info", "open_info"),
    // The Back key takes the way out that the page offers, the close before the skip, and waits while it counts down.
    pressBack: () => {
      const offered = [close, skip].find(countdown => countdown.isOffered);
      if (offered) postToHost(`webview://${offered.message}`);
    },
    // Fits a layout of 540 by 960 into the given size by the tighter side: 1080 by 2400 gives
    // min(2, 2.5), so one em is 2px and a 56em disc is 112px wide.
    setSize: (width, height) => host.style.setProperty("--unit", `${Math.min(width / 540, height / 960)}px`),
  });

  // A creative that rebuilds its document must not take the way out with it.
  const keepOnTop = () => document.documentElement.lastChild === host || document.documentElement.append(host);
  // Appending a node that is already in the page moves it, so the controls and their countdowns
  // carry on unchanged.
  keepOnTop();
  setInterval(keepOnTop, 500);
})();
