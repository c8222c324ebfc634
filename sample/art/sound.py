"""The sample's sounds, synthesised with sox and encoded to mp3 with ffmpeg: interface clicks and two music loops.
Each sound goes to ../sound/NAME/NAME.mp3, its own bundle."""
import os
import shutil
import subprocess
import tempfile

HERE = os.path.dirname(os.path.abspath(__file__))
RATE = "22050"
TMP = tempfile.mkdtemp()
NOTES = {"C": -9, "D": -7, "E": -5, "F": -4, "G": -2, "A": 0, "B": 2}
counter = [0]


def hz(note):
    """'A4' -> 440, 'C#5', 'Bb3'."""
    name, octave = note[:-1], int(note[-1])
    semis = NOTES[name[0]] + (1 if "#" in name else 0) - (1 if "b" in name[1:] else 0)
    return 440 * 2 ** ((semis + 12 * (octave - 4)) / 12)


def tmp(ext="wav"):
    counter[0] += 1
    return os.path.join(TMP, f"t{counter[0]}.{ext}")


def sox(*args):
    subprocess.run(["sox", "-R", *map(str, args)], check=True)


def tone(kind, note, length, volume=1.0, fade_in=0.005, fade_out=None, extra=()):
    """One note as a mono file of exactly LENGTH seconds."""
    out = tmp()
    fade_out = length * 0.9 if fade_out is None else fade_out
    sox("-n", "-r", RATE, "-c", "1", "-b", "16", out, "synth", length, kind, f"{hz(note):.2f}",
        "fade", "q", fade_in, length, fade_out, "vol", volume, *extra)
    return out


def silence(length):
    out = tmp()
    sox("-n", "-r", RATE, "-c", "1", "-b", "16", out, "trim", "0", length)
    return out


def chain(parts):
    out = tmp()
    sox(*parts, out)
    return out


def mix(parts, volumes=None):
    if len(parts) == 1:
        return parts[0]
    out = tmp()
    args = ["-m"]
    for i, p in enumerate(parts):
        args += ["-v", (volumes or [0.6] * len(parts))[i], p]
    sox(*args, out)
    return out


def track(events, length, kind, volume, **kw):
    """events: (start beat, note or None, beats); placed on a grid of seconds per beat set by the caller."""
    parts, at = [], 0.0
    for start, note, dur in events:
        if start > at + 1e-6:
            parts.append(silence(start - at))
        parts.append(tone(kind, note, dur, volume, **kw))
        at = start + dur
    if length > at + 1e-6:
        parts.append(silence(length - at))
    return chain(parts)


def mp3(wav, name, bitrate="48k"):
    folder = os.path.join(HERE, "..", "sound", name)
    os.makedirs(folder, exist_ok=True)
    subprocess.run(["ffmpeg", "-v", "error", "-y", "-i", wav, "-ac", "1", "-ar", RATE, "-c:a", "libmp3lame", "-b:a", bitrate,
                    "-map_metadata", "-1", "-fflags", "+bitexact", "-flags:a", "+bitexact", os.path.join(folder, name + ".mp3")], check=True)


def finish(wav, *effects):
    out = tmp()
    sox(wav, out, *effects)
    return out


def clicks():
    mp3(finish(mix([tone("pluck", "E6", 0.14, 0.8), tone("sine", "E5", 0.06, 0.4, fade_out=0.05)]), "highpass", "300", "norm", "-3"), "ui_btn_normal")
    mp3(finish(tone("pluck", "A6", 0.1, 0.8), "highpass", "400", "norm", "-4"), "ui_btn_icon")
    mp3(finish(chain([tone("pluck", "G5", 0.07, 0.8), tone("pluck", "C5", 0.16, 0.8)]), "norm", "-3"), "ui_btn_close")
    mp3(finish(mix([tone("square", "A7", 0.018, 0.3, fade_in=0.001, fade_out=0.015), tone("pluck", "D6", 0.1, 0.7)]),
               "highpass", "500", "norm", "-4"), "ui_btn_toggle")
    rise = chain([tone("pluck", n, 0.09, 0.8) for n in ("C5", "E5", "G5")] + [tone("pluck", "C6", 0.7, 0.9)])
    shine = chain([silence(0.27), mix([tone("sine", "C6", 0.8, 0.35, fade_in=0.02), tone("sine", "G6", 0.8, 0.2, fade_in=0.02),
                                       tone("sine", "E6", 0.8, 0.25, fade_in=0.02)])])
    mp3(finish(chain([mix([rise, shine]), silence(0.6)]), "reverb", "40", "norm", "-2", "trim", "0", "1.4", "fade", "0", "1.4", "0.3"), "ui_levelup")
    sparkle = chain([tone("pluck", n, 0.06, 0.7) for n in ("G5", "B5", "D6", "G6", "B6")] + [tone("pluck", "D7", 0.5, 0.7)])
    bell = chain([silence(0.3), mix([tone("triangle", "G6", 0.7, 0.3, fade_in=0.005), tone("sine", "D7", 0.7, 0.15, fade_in=0.005)])])
    mp3(finish(chain([mix([sparkle, bell]), silence(0.6)]), "reverb", "35", "norm", "-2", "trim", "0", "1.1", "fade", "0", "1.1", "0.3"), "ui_reward")


def loop(name, bpm, bars, chords, melody, arp=None):
    """Renders the bars twice with reverb and keeps the second pass, so that the tail of the end runs into the start."""
    beat = 60 / bpm
    length = bars * 4 * beat
    def sec(events):
        return [(s * beat, n, d * beat) for s, n, d in events]
    pads, bass, lead, arps = [], [], [], []
    for rep in (0, bars * 4):
        for i, chord in enumerate(chords):
            at = rep + i * 4
            for note in chord[1:]:
                pads.append((at, note, 4))
            bass += [(at, chord[0], 1.5), (at + 2, chord[0], 1.5)]
            if arp:
                tones = list(chord[1:]) + [chord[2][:-1] + str(int(chord[2][-1]) + 1)]
                for k in range(8):
                    arps.append((at + k * 0.5, tones[arp[k]], 0.5))
        lead += [(rep + s, n, d) for s, n, d in melody]
    def layered(events, kind, volume, **kw):
        # Overlapping notes go to separate layers, each a sequence.
        layers = []
        for e in sorted(events):
            for layer in layers:
                if layer[-1][0] + layer[-1][2] <= e[0] + 1e-6:
                    layer.append(e)
                    break
            else:
                layers.append([e])
        return mix([track(l, length * 2, kind, volume, **kw) for l in layers])
    parts = [layered(sec(pads), "triangle", 0.22, fade_in=0.4, fade_out=0.8),
             layered(sec(bass), "sine", 0.5, fade_out=0.4),
             layered(sec(lead), "pluck", 0.55)]
    if arp:
        parts.append(layered(sec(arps), "pluck", 0.28))
    whole = finish(mix(parts), "reverb", "45", "50", "80", "highpass", "60", "norm", "-3")
    mp3(finish(whole, "trim", f"{length:.4f}", f"{length:.4f}"), name, "40k")


def music():
    am, f, c, g = ("A2", "A3", "C4", "E4"), ("F2", "F3", "A3", "C4"), ("C3", "G3", "C4", "E4"), ("G2", "G3", "B3", "D4")
    home_melody = [(0, "E5", 1.5), (1.5, "D5", 0.5), (2, "C5", 1), (3, "A4", 1), (4, "C5", 1.5), (5.5, "D5", 0.5), (6, "E5", 2),
                   (8, "G5", 1), (9, "E5", 1), (10, "D5", 1), (11, "C5", 1), (12, "D5", 1.5), (13.5, "B4", 0.5), (14, "A4", 2)]
    loop("bgm_home", 96, 4, [am, f, c, g], home_melody)
    coll_melody = [(0, "G5", 0.5), (0.5, "E5", 0.5), (1, "C5", 1), (2.5, "D5", 0.5), (3, "E5", 1), (4, "A5", 1), (5, "G5", 0.5),
                   (5.5, "E5", 0.5), (6, "C5", 2), (8, "F5", 1), (9, "E5", 0.5), (9.5, "D5", 0.5), (10, "C5", 1), (11, "A4", 1),
                   (12, "B4", 1), (13, "D5", 1), (14, "G5", 2)]
    loop("bgm_collection", 112, 4, [c, am, f, g], coll_melody, arp=[0, 1, 2, 3, 2, 1, 0, 1])


if __name__ == "__main__":
    clicks()
    music()
    shutil.rmtree(TMP)
