#!/usr/bin/env python3
"""Synthesises the game's sound effects and music loop.

Run by hand from the repository root:  python3 tools/SoundGen/soundgen.py [output root]
Writes 44.1 kHz 16-bit mono WAV files into content/sounds and content/music (of the output root when given;
the tests build into a temporary one and compare it with the committed files).
Only the standard library is used, and the output is deterministic (fixed seeds),
so re-running it reproduces the committed files byte for byte.
"""

import math
import os
import random
import struct
import sys
import wave

RATE = 44100
TAU = 2.0 * math.pi

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = ROOT


# ----- building blocks -------------------------------------------------------------------------------

def silence(seconds):
    return [0.0] * int(seconds * RATE)


def env_ad(i, n, attack, decay_power=1.0):
    """Fast attack, then a decay to zero at the end of the buffer."""
    t = i / RATE
    if t < attack:
        return t / attack
    rest = (i - attack * RATE) / max(1.0, n - attack * RATE)
    return max(0.0, 1.0 - rest) ** decay_power


def sweep(seconds, f0, f1, shape="sine", attack=0.004, decay_power=2.0, curve=1.0):
    """A tone gliding from f0 to f1 (exponential glide), with an attack-decay envelope."""
    n = int(seconds * RATE)
    out = []
    phase = 0.0
    for i in range(n):
        x = (i / n) ** curve
        f = f0 * (f1 / f0) ** x
        phase += TAU * f / RATE
        if shape == "sine":
            v = math.sin(phase)
        elif shape == "tri":
            v = 2.0 / math.pi * math.asin(math.sin(phase))
        else:
            v = math.sin(phase) + 0.3 * math.sin(2 * phase)
        out.append(v * env_ad(i, n, attack, decay_power))
    return out


def noise(seconds, seed, lowpass=0.2, highpass=0.0, attack=0.01, decay_power=1.5, swell=False):
    """Filtered white noise; with swell the envelope rises then falls (a whoosh)."""
    rnd = random.Random(seed)
    n = int(seconds * RATE)
    out = []
    lp = 0.0
    hp_prev_in = 0.0
    hp = 0.0
    for i in range(n):
        w = rnd.uniform(-1.0, 1.0)
        a = lowpass(i / n) if callable(lowpass) else lowpass
        lp += a * (w - lp)
        v = lp
        if highpass > 0.0:
            hp = highpass * (hp + v - hp_prev_in)
            hp_prev_in = v
            v = hp
        if swell:
            x = i / n
            e = math.sin(math.pi * x) ** 2
        else:
            e = env_ad(i, n, attack, decay_power)
        out.append(v * e)
    return out


def bell(seconds, freq, partials=((1.0, 1.0, 3.0), (2.76, 0.35, 7.0), (5.4, 0.15, 12.0)), attack=0.002):
    """A struck tone: partials (ratio, gain, decay rate per second) each decaying exponentially."""
    n = int(seconds * RATE)
    out = []
    for i in range(n):
        t = i / RATE
        v = 0.0
        for ratio, gain, rate in partials:
            v += gain * math.exp(-rate * t) * math.sin(TAU * freq * ratio * t)
        a = min(1.0, t / attack)
        out.append(v * a)
    return out


def mix(*tracks, offsets=None, gains=None):
    offsets = offsets or [0.0] * len(tracks)
    gains = gains or [1.0] * len(tracks)
    length = max(int(o * RATE) + len(t) for t, o in zip(tracks, offsets))
    out = [0.0] * length
    for t, o, g in zip(tracks, offsets, gains):
        s = int(o * RATE)
        for i, v in enumerate(t):
            out[s + i] += v * g
    return out


def vibrato(samples, rate_hz, depth):
    """Wobbles the pitch by resampling with a sine-modulated read head."""
    out = []
    n = len(samples)
    for i in range(n):
        pos = i + depth * RATE / (TAU * rate_hz) * math.sin(TAU * rate_hz * i / RATE)
        j = int(pos)
        if 0 <= j < n - 1:
            f = pos - j
            out.append(samples[j] * (1 - f) + samples[j + 1] * f)
        else:
            out.append(0.0)
    return out


def soften(samples, amount=0.15):
    """A one-pole low-pass to take the edge off."""
    out = []
    y = 0.0
    for v in samples:
        y += amount * (v - y) if amount < 1.0 else v - y
        out.append(y)
    return out


def fade_edges(samples, fade_in=0.002, fade_out=0.01):
    n = len(samples)
    fi = max(1, int(fade_in * RATE))
    fo = max(1, int(fade_out * RATE))
    out = list(samples)
    for i in range(min(fi, n)):
        out[i] *= i / fi
    for i in range(min(fo, n)):
        out[n - 1 - i] *= i / fo
    return out


def normalise(samples, peak=0.8):
    top = max(1e-9, max(abs(v) for v in samples))
    return [v * peak / top for v in samples]


def write(path, samples):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    frames = bytearray()
    for v in samples:
        v = max(-1.0, min(1.0, v))
        frames += struct.pack("<h", int(round(v * 32767)))
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(bytes(frames))
    print(f"{os.path.relpath(path, OUT)}: {len(samples) / RATE:.2f} s")


def effect(name, samples, peak=0.8):
    write(os.path.join(OUT, "content", "sounds", name + ".wav"), normalise(fade_edges(samples), peak))


# ----- the frog's effects ------------------------------------------------------------------------------

def tongue_shoot():
    # A quick rising zip with a breathy edge.
    zip_ = sweep(0.16, 260, 900, shape="tri", attack=0.002, decay_power=1.6, curve=0.6)
    air = noise(0.16, 11, lowpass=0.35, highpass=0.9, attack=0.005, decay_power=2.0)
    return mix(zip_, air, gains=[0.8, 0.35])


def tongue_lash():
    # A soft whoosh that brightens as it goes.
    return noise(0.22, 12, lowpass=lambda x: 0.05 + 0.35 * x, swell=True)


def tongue_splash():
    # A wet little spray: bright noise with quick droplets.
    spray = noise(0.18, 13, lowpass=0.5, highpass=0.7, attack=0.002, decay_power=3.0)
    drops = mix(*[sweep(0.05, f, f * 1.8, attack=0.001, decay_power=2.5) for f in (900, 1300, 1100)],
                offsets=[0.02, 0.06, 0.1], gains=[0.4, 0.3, 0.25])
    return mix(spray, drops, gains=[0.6, 1.0])


def tongue_stick():
    # A round plop: a falling sine with a quick thump.
    plop = sweep(0.14, 520, 180, attack=0.002, decay_power=2.2, curve=0.5)
    thump = sweep(0.06, 120, 70, attack=0.001, decay_power=2.0)
    return mix(plop, thump, gains=[1.0, 0.6])


def slip():
    # A squeaky slide downwards.
    s = sweep(0.2, 1400, 500, shape="tri", attack=0.003, decay_power=1.3)
    return vibrato(s, 28, 0.004)


def swallowing():
    # Two soft gulps.
    g1 = sweep(0.09, 320, 140, attack=0.004, decay_power=1.8)
    g2 = sweep(0.11, 280, 110, attack=0.004, decay_power=1.8)
    return mix(g1, g2, offsets=[0.0, 0.11], gains=[0.9, 1.0])


def bounce():
    # A springy boing.
    b = sweep(0.3, 180, 420, attack=0.002, decay_power=2.0, curve=0.4)
    return vibrato(b, 14, 0.01)


def cry():
    # A small croak that bends down: a buzzy tone with vibrato.
    c = sweep(0.28, 560, 380, shape="buzz", attack=0.01, decay_power=1.4)
    return soften(vibrato(c, 9, 0.02), 0.3)


def hurt():
    # A soft bonk with a quick falling tail.
    bonk = sweep(0.2, 330, 110, shape="tri", attack=0.001, decay_power=2.4, curve=0.5)
    hit = noise(0.05, 14, lowpass=0.3, attack=0.001, decay_power=3.0)
    return mix(bonk, hit, gains=[1.0, 0.5])


def ba():
    # A short puffed "ba".
    b = sweep(0.12, 240, 200, shape="buzz", attack=0.006, decay_power=1.5)
    return soften(b, 0.25)


def blow():
    # A breath of air.
    return noise(0.3, 15, lowpass=0.12, swell=True)


def blow_up():
    # A rising puff, like a balloon filling.
    puff = noise(0.35, 16, lowpass=lambda x: 0.04 + 0.2 * x, swell=True)
    rise = sweep(0.35, 200, 600, attack=0.05, decay_power=1.0)
    return mix(puff, rise, gains=[0.8, 0.25])


# ----- the menus' and level's effects ------------------------------------------------------------------

def ui_click():
    # A soft wooden tick.
    return bell(0.08, 1500, partials=((1.0, 1.0, 60.0), (2.3, 0.3, 90.0)), attack=0.0008)


def ui_back():
    return bell(0.1, 1100, partials=((1.0, 1.0, 45.0), (2.1, 0.25, 80.0)), attack=0.0008)


def ui_whoosh():
    # The black-cut panel sweeping across.
    return noise(0.6, 21, lowpass=lambda x: 0.02 + 0.18 * math.sin(math.pi * x), swell=True)


def ui_finish():
    # A bright rising chime: C E G C.
    notes = [523.25, 659.25, 783.99, 1046.5]
    return mix(*[bell(1.0, f) for f in notes], offsets=[0.0, 0.09, 0.18, 0.27], gains=[0.5, 0.5, 0.55, 0.7])


def ui_star():
    # A sparkly two-note ping.
    return mix(bell(0.7, 1318.5), bell(0.8, 1760.0), offsets=[0.0, 0.08], gains=[0.6, 0.7])


def ui_record():
    notes = [783.99, 987.77, 1174.66]
    return mix(*[bell(0.8, f) for f in notes], offsets=[0.0, 0.07, 0.14], gains=[0.5, 0.55, 0.65])


def ui_locked():
    return sweep(0.15, 200, 150, shape="tri", attack=0.002, decay_power=2.0)


def checkpoint():
    return mix(bell(0.6, 880.0), bell(0.7, 1108.7), offsets=[0.0, 0.1], gains=[0.6, 0.7])


def switch_on():
    # A chunky clack, then a bright confirming blip.
    clack = noise(0.05, 31, lowpass=0.45, attack=0.0005, decay_power=3.0)
    blip = mix(bell(0.25, 990.0), bell(0.3, 1480.0), offsets=[0.03, 0.09], gains=[0.5, 0.6])
    return mix(clack, blip, gains=[0.9, 0.8])


def door_open():
    # Heavy halves grinding into their bases: a low rumble sliding down, with a hiss.
    rumble = sweep(0.5, 140, 70, shape="buzz", attack=0.02, decay_power=1.2)
    hiss = noise(0.5, 32, lowpass=0.08, swell=True)
    return soften(mix(rumble, hiss, gains=[0.8, 0.6]), 0.4)


def crack():
    # Stone splitting but holding: a sharp tick and a short crackle.
    tick = noise(0.03, 33, lowpass=0.8, attack=0.0003, decay_power=4.0)
    crackle = noise(0.14, 34, lowpass=0.3, highpass=0.6, attack=0.001, decay_power=2.5)
    return mix(tick, crackle, offsets=[0.0, 0.015], gains=[1.0, 0.6])


def break_apart():
    # A block bursting: a deep thump under a spray of rubble.
    thump = sweep(0.25, 110, 45, attack=0.001, decay_power=2.0)
    rubble = noise(0.55, 35, lowpass=lambda x: 0.5 - 0.4 * x, attack=0.001, decay_power=1.6)
    bits = mix(*[noise(0.04, 36 + k, lowpass=0.6, attack=0.0005, decay_power=3.0) for k in range(5)],
               offsets=[0.08, 0.15, 0.21, 0.3, 0.38], gains=[0.5, 0.4, 0.45, 0.3, 0.25])
    return mix(thump, rubble, bits, gains=[1.0, 0.7, 0.8])


def fire_out():
    # A hiss of steam that dies away.
    return noise(0.45, 41, lowpass=lambda x: 0.45 - 0.35 * x, highpass=0.5, attack=0.004, decay_power=1.4)


def thud():
    # Something soft landing hard.
    return mix(sweep(0.14, 160, 60, attack=0.001, decay_power=2.0), noise(0.06, 42, lowpass=0.15, attack=0.001, decay_power=2.5),
               gains=[1.0, 0.5])


def rustle():
    # Leaves brushed aside.
    return noise(0.3, 43, lowpass=lambda x: 0.25 + 0.3 * math.sin(math.pi * x), highpass=0.7, swell=True)


# ----- creatures --------------------------------------------------------------------------------------

def boss_roar():
    # The boss waking: a growl that swells and climbs, rough with noise, wobbling as it grows.
    growl = vibrato(sweep(1.6, 70, 150, shape="buzz", attack=0.25, decay_power=0.8, curve=0.6), 7.0, 0.02)
    under = sweep(1.6, 45, 80, shape="tri", attack=0.3, decay_power=0.9)
    breath = noise(1.6, 51, lowpass=lambda x: 0.05 + 0.12 * x, swell=True)
    return soften(mix(growl, under, breath, gains=[0.9, 0.6, 0.7]), 0.3)


def boss_stomp():
    # A giant landing: a deep boom with a rattle of gravel after it.
    boom = sweep(0.6, 90, 32, attack=0.001, decay_power=1.6)
    crunch = noise(0.35, 52, lowpass=0.25, attack=0.001, decay_power=2.2)
    gravel = mix(*[noise(0.03, 53 + k, lowpass=0.5, attack=0.0005, decay_power=3.0) for k in range(4)],
                 offsets=[0.1, 0.17, 0.26, 0.33], gains=[0.35, 0.3, 0.25, 0.2])
    return mix(boom, crunch, gravel, gains=[1.0, 0.6, 0.6])


def boss_crash():
    # The boss running into rock: a heavy smash, a crumble and a dazed groan sliding down.
    smash = noise(0.5, 58, lowpass=lambda x: 0.6 - 0.5 * x, attack=0.0005, decay_power=1.4)
    boom = sweep(0.8, 120, 30, attack=0.001, decay_power=1.3)
    groan = vibrato(sweep(0.9, 130, 70, shape="buzz", attack=0.08, decay_power=1.2), 5.0, 0.03)
    return soften(mix(smash, boom, groan, offsets=[0.0, 0.0, 0.35], gains=[0.8, 1.0, 0.5]), 0.5)


def boss_whimper():
    # Shrinking back to a small walker: a sad little glide down, then a squeak.
    sigh = vibrato(sweep(0.7, 520, 260, shape="tri", attack=0.04, decay_power=1.2), 6.0, 0.02)
    squeak = sweep(0.12, 900, 1300, attack=0.005, decay_power=1.5)
    return mix(sigh, squeak, offsets=[0.0, 0.75], gains=[0.7, 0.4])


# ----- the music loop -----------------------------------------------------------------------------------

def note_freq(midi):
    return 440.0 * 2.0 ** ((midi - 69) / 12.0)


def marimba(freq, seconds):
    # Marimba-like bar: fundamental, a quiet 4th partial and a faint 10th, all quick to fade.
    return bell(seconds, freq, partials=((1.0, 1.0, 4.5), (3.93, 0.18, 14.0), (9.2, 0.05, 30.0)), attack=0.003)


def soft_bass(freq, seconds):
    n = int(seconds * RATE)
    out = []
    for i in range(n):
        t = i / RATE
        e = min(1.0, t / 0.02) * math.exp(-2.2 * t)
        out.append(e * (math.sin(TAU * freq * t) + 0.15 * math.sin(2 * TAU * freq * t)))
    return out


def music_loop():
    bpm = 120.0
    beat = 60.0 / bpm
    bars = 12
    length = int(bars * 4 * beat * RATE)
    out = [0.0] * length

    def place(samples, at_seconds, gain):
        start = int(at_seconds * RATE)
        for i, v in enumerate(samples):
            # Tails wrap to the start, so the loop joins without a click.
            out[(start + i) % length] += v * gain

    # C - Am - F - G, three times, the last pass with a lifted top line.
    chords = [
        (48, [60, 64, 67, 72]),
        (45, [57, 60, 64, 69]),
        (41, [53, 57, 60, 65]),
        (43, [55, 59, 62, 67]),
    ]
    patterns = [
        [0, 1, 2, 3, 2, 1, 2, 1],
        [0, 2, 1, 3, 2, 3, 1, 2],
        [0, 1, 2, 3, 3, 2, 1, 2],
    ]
    cache = {}

    def bar_note(midi, seconds):
        key = (midi, seconds)
        if key not in cache:
            cache[key] = marimba(note_freq(midi), seconds)
        return cache[key]

    for bar in range(bars):
        root, tones = chords[bar % 4]
        pattern = patterns[bar // 4]
        t0 = bar * 4 * beat
        place(soft_bass(note_freq(root), 2.0), t0, 0.32)
        place(soft_bass(note_freq(root + 7), 1.5), t0 + 2 * beat, 0.2)
        for step, idx in enumerate(pattern):
            midi = tones[idx] + (12 if bar // 4 == 2 and step in (3, 4) else 0)
            accent = 0.34 if step % 2 == 0 else 0.24
            place(bar_note(midi, 1.2), t0 + step * beat / 2, accent)
        # A gentle high answer on the last beat of every second bar.
        if bar % 2 == 1:
            place(bar_note(tones[3] + 12, 1.5), t0 + 3.5 * beat, 0.12)

    # A little room: a short feedback echo, wrapped around the loop too.
    delay = int(beat * 0.75 * RATE)
    wet = [0.0] * length
    for i in range(length):
        wet[i] = out[i] + 0.22 * wet[(i - delay) % length] if i >= delay else out[i]
    for i in range(delay):
        wet[i] += 0.22 * wet[(i - delay) % length]
    return normalise(soften(wet, 0.6), 0.6)


EFFECTS = {
    "Frog_TongueShoot": tongue_shoot,
    "Frog_TongueLash": tongue_lash,
    "Frog_TongueSplash": tongue_splash,
    "Frog_TongueStick": tongue_stick,
    "Frog_Slip": slip,
    "Frog_Swallowing": swallowing,
    "Frog_Bounce": bounce,
    "Frog_Cry": cry,
    "Frog_Hurt": hurt,
    "Frog_Ba": ba,
    "Frog_Blow": blow,
    "Frog_BlowUp": blow_up,
    "UI_Click": ui_click,
    "UI_Back": ui_back,
    "UI_Whoosh": ui_whoosh,
    "UI_Locked": ui_locked,
    "UI_Finish": ui_finish,
    "UI_Star": ui_star,
    "UI_Record": ui_record,
    "Level_CheckPoint": checkpoint,
    "Level_Switch": switch_on,
    "Level_Door": door_open,
    "Level_Crack": crack,
    "Level_Break": break_apart,
    "Level_FireOut": fire_out,
    "Level_Thud": thud,
    "Level_Rustle": rustle,
    "Boss_Roar": boss_roar,
    "Boss_Stomp": boss_stomp,
    "Boss_Crash": boss_crash,
    "Boss_Whimper": boss_whimper,
}


def main():
    global OUT
    if len(sys.argv) > 1:
        OUT = os.path.abspath(sys.argv[1])
    for name, make in EFFECTS.items():
        effect(name, make())
    write(os.path.join(OUT, "content", "music", "Bgm_Meadow.wav"), music_loop())


if __name__ == "__main__":
    main()
