#!/usr/bin/env python3
"""Writes content/scenes/Boot.json: the persistent objects and the whole menu UI.

Run by hand from the repository root:  python3 tools/SceneGen/boot_scene.py
The UI repeats itself (thirty level buttons, six screens of cards and buttons), so it is laid out here once
and written as plain scene data. Edit this file, not the JSON, and commit both.
"""

import json
import os

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "content", "scenes", "Boot.json")

PAGES = 3

# Palette: a sunny pond.
SKY = "#8FD8F2"
GRASS = "#6CC25B"
GRASS_DARK = "#2E6B2A"
LEAF = "#4FAE4A"
CREAM = "#FFF8E6"
WOOD = "#8D5A3B"
ORANGE = "#FFA53D"
ORANGE_DARK = "#B8630F"
BLUE = "#4FA3E8"
BLUE_DARK = "#22609C"
PINK = "#FF6F9A"
PINK_DARK = "#B3244F"
PURPLE = "#8C5BD6"
PURPLE_DARK = "#4B2A86"
INK = "#23401F"
SHADOW = "#00000040"


# ----- building blocks -----------------------------------------------------------------------------------

def rect(amin=(0.5, 0.5), amax=None, pos=(0, 0), size=(100, 100), pivot=(0.5, 0.5)):
    amax = amax or amin
    return {"type": "RectTransform", "fields": {
        "anchorMin": list(amin), "anchorMax": list(amax), "pivot": list(pivot),
        "anchoredPosition": list(pos), "sizeDelta": list(size)}}


FULL = ((0, 0), (1, 1))


def full(pad=0):
    return rect(FULL[0], FULL[1], size=(-2 * pad, -2 * pad))


def image(color="#FFFFFF", radius=0, outline=None, outline_width=0, shadow=None, shadow_offset=(0, -8),
          sprite=None, raycast=True, aspect=True, fill=None):
    f = {"color": color, "raycastTarget": raycast}
    if radius:
        f["cornerRadius"] = radius
    if outline:
        f["outlineColor"] = outline
        f["outlineWidth"] = outline_width
    if shadow:
        f["shadowColor"] = shadow
        f["shadowOffset"] = list(shadow_offset)
    if sprite:
        f["sprite"] = sprite
        f["preserveAspect"] = aspect
    if fill:
        f.update(fill)
    return {"type": "UiImage", "fields": f}


def text(s, size, color="#FFFFFF", outline=INK, outline_width=0, shadow=None, align=None):
    f = {"text": s, "fontSize": size, "color": color}
    if outline_width:
        f["outlineColor"] = outline
        f["outlineWidth"] = outline_width
    if shadow:
        f["shadowColor"] = shadow
        f["shadowOffset"] = [0, -5]
    if align:
        f["alignment"] = align
    return {"type": "UiText", "fields": f}


def button(method, argument=None, target="GamePlay", back=False, sound="UI_Click"):
    action = {"target": {"ref": target}, "method": method}
    if argument is not None:
        action["argument"] = argument
    f = {"onClick": action}
    if back:
        f["isBack"] = True
    return [{"type": "UiButton", "fields": f}, {"type": "ClickSound", "fields": {"sound": sound}}]


def node(name, *components, children=(), active=True):
    comps = []
    for c in components:
        if isinstance(c, list):
            comps.extend(c)
        else:
            comps.append(c)
    o = {"name": name, "components": comps}
    if children:
        o["children"] = list(children)
    if not active:
        o["active"] = False
    return o


def ref(path):
    return {"ref": path}


def icon(name, sprite, size, pos=(0, 0), color="#FFFFFF"):
    return node(name, rect(pos=pos, size=size), image(color, sprite=sprite, raycast=False))


def pill_button(name, label, method, pos, size, color, dark, argument=None, icon_sprite=None, font=64,
                anchor=(0.5, 0.5), back=False, sound="UI_Click"):
    kids = []
    if icon_sprite and label:
        w, h = size
        icon_size = h * 0.5
        icon_x = -w / 2 + h * 0.6
        left = icon_x + icon_size / 2 + 12
        right = w / 2 - h * 0.35
        kids.append(icon("Icon", icon_sprite, (icon_size, icon_size), pos=(icon_x, 0)))
        kids.append(node("Label", rect(pos=((left + right) / 2, 0), size=(right - left, h * 0.8)),
                         text(label, font, outline=dark, outline_width=5)))
    elif icon_sprite:
        kids.append(icon("Icon", icon_sprite, (size[1] * 0.56, size[1] * 0.56)))
    else:
        kids.append(node("Label", full(), text(label, font, outline=dark, outline_width=5)))
    return node(name, rect(anchor, pos=pos, size=size),
                image(color, radius=size[1] / 2, outline=dark, outline_width=7, shadow=SHADOW, shadow_offset=(0, -10)),
                button(method, argument, back=back, sound=sound), children=kids)


def round_button(name, sprite, method, pos, diameter, color, dark, anchor=(0.5, 0.5), argument=None, back=False,
                 children=(), target="GamePlay", sound="UI_Click"):
    kids = list(children) or [icon("Icon", sprite, (diameter * 0.55, diameter * 0.55))]
    return node(name, rect(anchor, pos=pos, size=(diameter, diameter)),
                image(color, radius=diameter / 2, outline=dark, outline_width=6, shadow=SHADOW, shadow_offset=(0, -8)),
                button(method, argument, target=target, back=back, sound=sound), children=kids)


def card(name, size, pos=(0, 0), children=(), color=CREAM):
    return node(name, rect(pos=pos, size=size),
                image(color, radius=48, outline=WOOD, outline_width=10, shadow="#00000055", shadow_offset=(0, -18)),
                children=children)


def dim(name="Dim", alpha="99"):
    return node(name, full(), image("#0E2A1A" + alpha))


def ribbon(name, label, pos, width, color, dark):
    return node(name, rect(pos=pos, size=(width, 120)),
                image(color, radius=28, outline=dark, outline_width=8, shadow=SHADOW, shadow_offset=(0, -10)),
                children=[node("Label", full(), text(label, 72, outline=dark, outline_width=6))])


def backdrop(name="Backdrop"):
    # Sky, two rows of hills and a few clouds: the menus' meadow.
    return node(name, full(), image(SKY, raycast=True), children=[
        node("Sun", rect((1, 1), pos=(-260, -200), size=(260, 260)), image("#FFE27A", radius=130, raycast=False)),
        node("CloudA", rect((0, 1), pos=(300, -190), size=(360, 180)), image("#FFFFFF", sprite="sprites/demo/cloud.svg", raycast=False)),
        node("CloudB", rect((1, 1), pos=(-620, -330), size=(280, 140)), image("#FFFFFFDD", sprite="sprites/demo/cloud.svg", raycast=False)),
        node("CloudC", rect((0.5, 1), pos=(80, -120), size=(220, 110)), image("#FFFFFFBB", sprite="sprites/demo/cloud.svg", raycast=False)),
        node("HillsBack", rect((0, 0), (1, 0), pivot=(0.5, 0), pos=(0, -30), size=(0, 560)),
             image("#FFFFFF", sprite="sprites/ui/hills_back.svg", aspect=False, raycast=False)),
        node("HillsFront", rect((0, 0), (1, 0), pivot=(0.5, 0), pos=(0, -30), size=(0, 420)),
             image("#FFFFFF", sprite="sprites/ui/hills_front.svg", aspect=False, raycast=False)),
        node("Grass", rect((0, 0), (1, 0), pivot=(0.5, 0), pos=(0, 0), size=(0, 60)), image("#6CC25B", raycast=False)),
    ])


# ----- the six screens ----------------------------------------------------------------------------------

def home_screen():
    hints = {"type": "InputHints", "fields": {"setting": ref("Setting"), "startLabel": ref("Canvas/Home/TapToGo/Label"),
                                              "howTo": ref("Canvas/Home/Hint")}}
    return node("Home", full(), hints, children=[
        backdrop(),
        node("FrogPicture", rect(pos=(-470, -60), size=(520, 440)), image("#FFFFFF", sprite="sprites/demo/frog.svg", raycast=False)),
        node("Title", rect((0.5, 1), pos=(180, -250), size=(1200, 260)),
             text("Lashfrog", 230, color="#FFFFFF", outline=GRASS_DARK, outline_width=16, shadow="#00000040")),
        node("Subtitle", rect((0.5, 1), pos=(180, -420), size=(1000, 80)),
             text("swing  ·  stick  ·  splash", 58, color=CREAM, outline=GRASS_DARK, outline_width=6)),
        pill_button("TapToGo", "Click to start", "TapToGo", (220, -110), (760, 190), GRASS, GRASS_DARK, font=76,
                    icon_sprite="sprites/ui/play.svg"),
        node("Hint", rect((0.5, 0), pos=(0, 70), size=(1400, 60)),
             text("aim with the mouse  ·  hold the left button to charge  ·  release to lash", 40, color="#FFFFFF",
                  outline=GRASS_DARK, outline_width=4)),
    ], active=False)


def level_button(level):
    boss = level % 10 == 0
    color, dark = (PURPLE, PURPLE_DARK) if boss else (GRASS, GRASS_DARK)
    face = [
        node("Timer", rect((0.5, 0), pos=(0, 34), size=(170, 50)),
             image("#00000033", radius=25, raycast=False),
             children=[node("Text", full(), text("00.00", 34, color="#FFFFFF"))], active=False),
        node("Star", rect((1, 1), pos=(-22, -22), size=(78, 78)), image("#FFFFFF", sprite="sprites/ui/star.svg", raycast=False),
             active=False),
    ]
    if boss:
        face.insert(0, node("Crown", rect(pos=(0, 30), size=(110, 110)), image("#FFFFFF", sprite="sprites/ui/crown.svg", raycast=False)))
        face.insert(1, node("Boss", rect(pos=(0, -38), size=(180, 50)), text("BOSS", 40, outline=dark, outline_width=4)))
    else:
        face.insert(0, node("Number", rect(pos=(0, 18), size=(180, 120)), text(str(level), 100, outline=dark, outline_width=7)))
    locked = node("Locked", full(), image("#D7DEE3", radius=40, outline="#8C98A3", outline_width=6, shadow=SHADOW, shadow_offset=(0, -8)),
                  children=[icon("Icon", "sprites/ui/lock.svg", (100, 100), pos=(0, 8))])
    pressable = node("Button", full(),
                     image(color, radius=40, outline=dark, outline_width=7, shadow=SHADOW, shadow_offset=(0, -10)),
                     button("LoadLevel_X", level), children=face, active=False)
    return (locked, pressable)


def level_page(k):
    buttons = []
    for p in range(1, 11):
        level = p + 10 * k
        row, col = divmod(p - 1, 5)
        locked, pressable = level_button(level)
        buttons.append(node(str(p), rect(pos=(-520 + col * 260, 130 - row * 270), size=(220, 220)), children=[locked, pressable]))
    return node("Area_%d" % (k + 1), full(), children=[
        node("Title", rect((0.5, 1), pos=(0, -70), size=(900, 90)),
             text("World %d" % (k + 1), 70, color=WOOD)),
        node("Levels", rect(pos=(0, -40), size=(1400, 560)), children=buttons),
    ], active=k == 0)


def switch(name, on_sprite, off_sprite, method, pos):
    return node(name, rect((1, 1), pos=pos, size=(130, 130)),
                image(BLUE, radius=65, outline=BLUE_DARK, outline_width=6, shadow=SHADOW),
                button(method, target="Setting"),
                children=[icon("On", on_sprite, (76, 76)), icon("Off", off_sprite, (76, 76))])


def main_screen():
    return node("Main", full(), children=[
        backdrop(),
        node("Header", rect((0.5, 1), pos=(0, -110), size=(760, 140)),
             image(WOOD, radius=36, outline="#5E3A24", outline_width=8, shadow=SHADOW),
             children=[node("Label", full(), text("Choose a level", 76, color=CREAM, outline="#5E3A24", outline_width=5))]),
        round_button("Back", "sprites/ui/home.svg", "BackToHome", (110, -110), 130, ORANGE, ORANGE_DARK, anchor=(0, 1), back=True,
                     sound="UI_Back"),
        switch("SoundSwitch", "sprites/ui/speaker.svg", "sprites/ui/speaker_off.svg", "Switch_SoundOn", (-270, -110)),
        switch("MusicSwitch", "sprites/ui/note.svg", "sprites/ui/note_off.svg", "Switch_MusicOn", (-110, -110)),
        round_button("SettingsButton", "sprites/ui/gear.svg", "Show_Panel", (-430, -110), 130, BLUE, BLUE_DARK, anchor=(1, 1),
                     target="Setting"),
        card("Board", (1440, 800), pos=(0, -70), children=[
            node("Pages", full(), children=[level_page(k) for k in range(PAGES)]),
        ]),
        round_button("LastPage", "sprites/ui/arrow_left.svg", "ShowLastPage", (120, -70), 150, ORANGE, ORANGE_DARK, anchor=(0, 0.5)),
        round_button("NextPage", "sprites/ui/arrow_right.svg", "ShowNextPage", (-120, -70), 150, ORANGE, ORANGE_DARK, anchor=(1, 0.5)),
        settings_panel(),
    ], active=False)


# The settings panel's choosers, in the order they are shown; each entry is (object name, label, value).
# The values are those of Setting.JoyType and FrogControlStyle.
JOY_CHOICES = [("Pointer", "Pointer", 3), ("Fixed", "Fixed stick", 0), ("Floating", "Floating", 1), ("Dynamic", "Dynamic", 2)]
STYLE_CHOICES = [("Classical", "Classical", 0), ("Simplified", "Simplified", 1), ("NewClassical", "New classic", 2), ("Dash", "Dash", 3)]
PANEL = "Canvas/Main/Settings"


def choice(name, label, method, value, x):
    # A cream pill; its "Chosen" face (green) covers it while it is the current choice.
    return node(name, rect(pos=(x, 0), size=(270, 116)),
                image("#F3E4C4", radius=58, outline=WOOD, outline_width=6, shadow=SHADOW, shadow_offset=(0, -6)),
                button(method, value, target="Setting"),
                children=[node("Label", full(), text(label, 42, color=WOOD)),
                          node("Chosen", full(), image(GRASS, radius=58, outline=GRASS_DARK, outline_width=7, raycast=False),
                               children=[node("Label", full(), text(label, 42, outline=GRASS_DARK, outline_width=4))],
                               active=False)])


def chooser(name, title, hint, method, choices, y):
    row = [choice(n, label, method, value, -435 + 290 * i) for i, (n, label, value) in enumerate(choices)]
    return node(name, rect(pos=(0, y), size=(1200, 260)), children=[
        node("Title", rect(pos=(0, 95), size=(1200, 70)), text(title, 54, color=WOOD)),
        node("Choices", rect(pos=(0, 5), size=(1200, 120)), children=row),
        node("Hint", rect(pos=(0, -90), size=(1200, 50)), text(hint, 32, color="#9A7A5E")),
    ])


def marks(name, choices):
    # In value order, as Setting expects.
    return [ref("%s/Card/%s/Choices/%s/Chosen" % (PANEL, name, n)) for n, _, _ in sorted(choices, key=lambda c: c[2])]


def settings_panel():
    return node("Settings", full(), children=[
        dim(),
        card("Card", (1320, 700), pos=(0, -10), children=[
            ribbon("Banner", "Settings", (0, 350), 560, BLUE, BLUE_DARK),
            round_button("Close", "sprites/ui/close.svg", "Hide_Panel", (610, 300), 120, ORANGE, ORANGE_DARK, target="Setting",
                         back=True, sound="UI_Back"),
            chooser("Aim", "Aim with", "the mouse, or a stick on screen for touch; WASD, the arrows and a gamepad aim too",
                    "Set_JoyType", JOY_CHOICES, 140),
            chooser("Controls", "Controls", "what the chosen style does (it starts with the frog's next life)",
                    "Set_ControlStyle", STYLE_CHOICES, -160),
        ]),
    ], active=False)


def game_screen():
    # The on-screen stick and action button are for touch and the stick settings only.
    touch = {"type": "TouchControls", "fields": {"setting": ref("Setting"), "joystick": ref("Canvas/Game/Joystick"),
                                                 "actionButton": ref("Canvas/Game/Action")}}
    return node("Game", full(), touch, children=[
        node("Timer", rect((0.5, 1), pos=(0, -80), size=(360, 110)),
             image("#00000055", radius=55, raycast=False),
             children=[
                 icon("Clock", "sprites/ui/clock.svg", (70, 70), pos=(-120, 0)),
                 node("TimeText", rect(FULL[0], FULL[1], pos=(40, 0), size=(-110, 0)),
                      text("00.00", 68, color="#FFFFFF", outline=INK, outline_width=5)),
             ]),
        round_button("Pause", "sprites/ui/pause.svg", "Pause", (-110, -100), 130, ORANGE, ORANGE_DARK, anchor=(1, 1), back=True),
        # Shown for a moment when a flag lights (GamePlay.flagHint); its words follow the device in use.
        node("FlagHint", rect((0.5, 1), pos=(0, -200), size=(720, 84)),
             image("#00000055", radius=42, raycast=False),
             text("R: back to the flag", 48, color="#FFFFFF", outline=INK, outline_width=4), active=False),
        node("Joystick", rect((0, 0), pos=(260, 260), size=(340, 340)),
             {"type": "Joystick", "fields": {"joystickType": "Fixed", "background": ref("Canvas/Game/Joystick/Base"),
                                              "handle": ref("Canvas/Game/Joystick/Base/Handle"), "hideWhenIdle": False}},
             children=[node("Base", full(), image("#FFFFFF44", radius=170, outline="#FFFFFF99", outline_width=8, raycast=False),
                            children=[node("Handle", rect(size=(150, 150)),
                                           image("#FFFFFFCC", radius=75, outline=GRASS_DARK, outline_width=6, raycast=False))])]),
        node("Action", rect((1, 0), pos=(-250, 250), size=(250, 250)),
             image(PINK, radius=125, outline=PINK_DARK, outline_width=9, shadow=SHADOW, shadow_offset=(0, -12)),
             {"type": "ActionButton", "fields": {}},
             children=[icon("Icon", "sprites/ui/tongue.svg", (130, 130))] + action_faces()),
    ], active=False)


# The action button's four pictures: whole faces drawn over its own, each switched on by the frog
# (Pull_0: stuck, press to pull; Pull_1: pulling; Stop_1: held without a direction, the air brake; Stop_0: spare).
ACTION_FACES = ["Pull_0", "Pull_1", "Stop_0", "Stop_1"]


def action_faces():
    faces = []
    for face in ACTION_FACES:
        picture = image("#FFFFFF", sprite="sprites/ui/action_%s.svg" % face.lower(), raycast=False)
        picture["enabled"] = False
        faces.append(node(face, full(), picture))
    return faces


def pause_screen():
    return node("Pause", full(), children=[
        dim(),
        card("Card", (900, 940), children=[
            ribbon("Banner", "Paused", (0, 460), 560, ORANGE, ORANGE_DARK),
            pill_button("Continue", "Continue", "Continue", (0, 250), (600, 150), GRASS, GRASS_DARK,
                        icon_sprite="sprites/ui/play.svg", font=64),
            # Shown once a flag of the level is lit (GamePlay.pause_BackToFlag).
            pill_button("BackToFlag", "Back to the flag", "ReTry_Cotinue", (0, 70), (600, 150), PURPLE, PURPLE_DARK,
                        icon_sprite="sprites/ui/flag.svg", font=56),
            pill_button("Retry", "Restart", "ReTry_Restar", (0, -110), (600, 150), ORANGE, ORANGE_DARK,
                        icon_sprite="sprites/ui/retry.svg", font=64),
            pill_button("Home", "Home", "BackToHome", (0, -290), (600, 150), BLUE, BLUE_DARK,
                        icon_sprite="sprites/ui/home.svg", font=64, back=True, sound="UI_Back"),
        ]),
    ], active=False)


def continue_screen():
    return node("Continue", full(), children=[
        dim(alpha="77"),
        node("Ring", rect(pos=(0, 40), size=(380, 380)),
             image(GRASS, radius=190, outline=GRASS_DARK, outline_width=10, shadow=SHADOW, raycast=False),
             {"type": "ContinueCountdown", "fields": {"seconds": 1.8, "from": 3,
                                                      "number": ref("Canvas/Continue/Ring/Number"),
                                                      "ring": ref("Canvas/Continue/Ring/Progress")}},
             children=[
                 node("Progress", rect(size=(340, 340)), image("#FFFFFF", sprite="sprites/ui/ring.svg", raycast=False,
                                                              fill={"fillMethod": "Radial", "fillAmount": 1})),
                 node("Number", full(), text("3", 200, outline=GRASS_DARK, outline_width=10)),
             ]),
        node("Ready", rect(pos=(0, -260), size=(900, 100)), text("Get ready!", 84, color=CREAM, outline=INK, outline_width=7)),
    ], active=False)


def finish_screen():
    return node("Finish", full(), children=[
        dim(),
        card("Card", (1000, 860), pos=(0, -20), children=[
            ribbon("Banner", "Level clear!", (0, 420), 720, GRASS, GRASS_DARK),
            node("LevelTitle", rect(pos=(0, 260), size=(800, 100)), text("level 1", 80, color=WOOD)),
            node("StarSlot", rect(pos=(0, 110), size=(200, 200)), image("#FFFFFF", sprite="sprites/ui/star_empty.svg", raycast=False),
                 children=[node("StarBadge", full(), image("#FFFFFF", sprite="sprites/ui/star.svg", raycast=False), active=False)]),
            node("TimeBox", rect(pos=(0, -70), size=(520, 120)), image("#EBDDBF", radius=60, raycast=False), children=[
                icon("Clock", "sprites/ui/clock.svg", (80, 80), pos=(-180, 0)),
                node("Time", rect(FULL[0], FULL[1], pos=(50, 0), size=(-140, 0)), text("00.00", 76, color=INK)),
            ]),
            node("NewRecord", rect(pos=(330, 10), size=(300, 90)),
                 image(PINK, radius=24, outline=PINK_DARK, outline_width=6, shadow=SHADOW, raycast=False),
                 children=[node("Label", full(), text("New record!", 44, outline=PINK_DARK, outline_width=4))], active=False),
            round_button("Home", "sprites/ui/home.svg", "BackToHome", (-260, -270), 150, BLUE, BLUE_DARK, back=True, sound="UI_Back"),
            round_button("Retry", "sprites/ui/retry.svg", "ReTry_Restar", (-80, -270), 150, ORANGE, ORANGE_DARK),
            pill_button("Next", "Next", "LoadNextLevel", (210, -270), (340, 150), GRASS, GRASS_DARK,
                        icon_sprite="sprites/ui/arrow_right.svg", font=64),
            node("ComingSoon", rect(pos=(0, -150), size=(760, 90)),
                 image(PURPLE, radius=45, outline=PURPLE_DARK, outline_width=6, shadow=SHADOW, raycast=False),
                 children=[node("Label", full(), text("More levels coming soon!", 46, outline=PURPLE_DARK, outline_width=4))],
                 active=False),
        ]),
    ], active=False)


def black_cut():
    def key(t, x, y, ease="OutQuad"):
        return {"time": t, "position": [x, y], "ease": ease}

    def clip(name, keys):
        # Real time: a cut must never freeze half-way when the game pauses.
        return {"name": name, "unscaledTime": True, "tracks": [{"target": ref("Canvas/BlackCut/Panel"), "property": "AnchoredPosition", "keys": keys}]}

    w, h = 2600, 1500
    clips = [
        # In by 0.9 s, well inside the 1 s and 1.3 s waits that follow them.
        clip("Right_In", [key(0, w, 0), key(0.9, 0, 0)]),
        clip("Left_In", [key(0, -w, 0), key(0.9, 0, 0)]),
        clip("Left_Out", [key(0, 0, 0), key(0.6, -w, 0, "InQuad")]),
        clip("Right_Out", [key(0, 0, 0), key(0.6, w, 0, "InQuad")]),
        clip("Up_Down", [key(0, 0, 0), key(0.15, 0, 0), key(0.8, 0, -h, "InQuad")]),
    ]
    return node("BlackCut", full(), {"type": "ClipPlayer", "fields": {"clips": clips}}, children=[
        node("Panel", rect(pos=(w, 0), size=(w, h)), image("#1F3B1C"), children=[
            node("Mascot", rect(pos=(0, 40), size=(300, 250)), image("#FFFFFF30", sprite="sprites/demo/frog.svg", raycast=False)),
            node("Dots", rect(pos=(0, -150), size=(400, 60)), text("· · ·", 90, color="#FFFFFF50")),
        ]),
    ])


def debug_canvas():
    def dbg(name, label, method, y):
        return node(name, rect((0, 1), pos=(170, y), size=(300, 80)),
                    image("#202020CC", radius=16, outline="#FFD23F", outline_width=3),
                    button(method), children=[node("Label", full(), text(label, 34, color="#FFD23F"))])

    return node("DebugCanvas", {"type": "Canvas", "fields": {"sortOrder": 10}}, children=[
        node("Panel", rect((0, 1), pos=(170, -60), size=(320, 50)), text("TEST MODE", 32, color="#FFD23F"), children=[]),
        dbg("Clean", "Erase store", "Debug_Clean", -130),
        dbg("UnlockAll", "Unlock all", "Debug_UnlockAllLevel", -220),
        dbg("Test", "Test button", "TestButton", -310),
    ], active=False)


# ----- the persistent objects ---------------------------------------------------------------------------

FROG_SOUNDS = ["Frog_TongueShoot", "Frog_TongueLash", "Frog_TongueSplash", "Frog_TongueStick", "Frog_Slip",
               "Frog_Swallowing", "Frog_Bounce", "Frog_Cry", "Frog_Hurt", "Frog_Ba", "Frog_Blow", "Frog_BlowUp"]
MENU_SOUNDS = ["UI_Click", "UI_Back", "UI_Whoosh", "UI_Locked", "UI_Finish", "UI_Star", "UI_Record", "Level_CheckPoint"]
VOLUMES = {"UI_Whoosh": 0.6, "UI_Click": 0.8, "UI_Back": 0.8, "Frog_Blow": 0.8}


def sound(name):
    return {"name": name, "clip": "sounds/%s.wav" % name, "volume": VOLUMES.get(name, 1.0), "pitch": 1.0, "isLoop": False}


def game_play():
    screens = {"homeUI": "Home", "mainUI": "Main", "gameUI": "Game", "finishUI": "Finish", "pauseUI": "Pause",
               "continueUI": "Continue"}
    f = {
        "isTest": False, "test_UnlockLevel": 1, "testLevel": 1,
        "theFrog": ref("Frog"), "frogObj": ref("Frog"), "canvas": ref("Canvas"), "debugCanva": ref("DebugCanvas"),
        "eventSystem": ref("EventSystem"), "setting": ref("Setting"), "mainUIF": ref("LevelSelect"),
        "bacegroundCamera": ref("BackgroundCamera"), "cameraF": ref("Main Camera"),
        "PostProcess_BulletTime": ref("PostProcess_BulletTime"), "PostProcess_Hurt": ref("PostProcess_Hurt"),
        "anim_BlackCut": ref("Canvas/BlackCut"), "gaming_Timer": ref("Canvas/Game/Timer"),
        "gaming_TimeText": ref("Canvas/Game/Timer/TimeText"),
        "finish_Level": ref("Canvas/Finish/Card/LevelTitle"), "finish_Time": ref("Canvas/Finish/Card/TimeBox/Time"),
        "newRecord": ref("Canvas/Finish/Card/NewRecord"), "finish_Star": ref("Canvas/Finish/Card/StarSlot/StarBadge"),
        "finish_ComingSoon": ref("Canvas/Finish/Card/ComingSoon"),
        "pause_BackToFlag": ref("Canvas/Pause/Card/BackToFlag"), "flagHint": ref("Canvas/Game/FlagHint"),
        "maxLevel": 2, "alphaMaxLevel": 2, "bulletTimeScale": 0.2,
        "key_Unlock": "UnlockLevel", "key_LevelTime": "LevelTime", "key_LevelStar": "LevelStar", "key_StarCount": "StarCount",
    }
    for field, screen in screens.items():
        f[field] = ref("Canvas/" + screen)
    return {"name": "GamePlay", "components": [{"type": "GamePlay", "fields": f}]}


def scene():
    canvas = node("Canvas", {"type": "Canvas", "fields": {"referenceResolution": [1920, 1080], "matchWidthOrHeight": 0.5}},
                  {"type": "GetUICamera", "fields": {}},
                  children=[home_screen(), main_screen(), game_screen(), finish_screen(), pause_screen(), continue_screen(),
                            black_cut()])
    # The frog is content/templates/frog.json; the boot scene links it to the play overlay and the services.
    frog = {"name": "Frog", "template": "templates/frog.json", "position": [0, -40, 0], "overrides": [
        {"type": "Frog", "fields": {
            "joystick": ref("Canvas/Game/Joystick"), "setting": ref("Setting"),
            "audioManager": ref("AudioManager"),
            "postProcess_Hurt": ref("PostProcess_Hurt"), "postProcess_BulletTime": ref("PostProcess_BulletTime"),
            **{"buttonImage_" + face: ref("Canvas/Game/Action/" + face) for face in ACTION_FACES}}},
    ]}
    setting = {"name": "Setting", "components": [{"type": "Setting", "fields": {
        "joyType": "Mouse", "audioManager": ref("AudioManager"), "key_Sound": "Setting_Sound", "key_Music": "Setting_Music",
        "key_JoyType": "Setting_JoyType", "joystick": ref("Canvas/Game/Joystick"), "frog": ref("Frog"), "ui_Panel": ref(PANEL),
        "ui_joyType": marks("Aim", JOY_CHOICES), "ui_controlStyle": marks("Controls", STYLE_CHOICES),
        "ui_controlStyleHint": ref(PANEL + "/Card/Controls/Hint"),
        "ui_soundOn": [ref("Canvas/Main/SoundSwitch/On")], "ui_soundOff": [ref("Canvas/Main/SoundSwitch/Off")],
        "ui_musicOn": [ref("Canvas/Main/MusicSwitch/On")], "ui_musicOff": [ref("Canvas/Main/MusicSwitch/Off")]}}]}
    level_select = {"name": "LevelSelect", "components": [{"type": "MainUIF", "fields": {
        "areasObj": [ref("Canvas/Main/Board/Pages/Area_%d" % (k + 1)) for k in range(PAGES)],
        "button_LastPage": ref("Canvas/Main/LastPage"), "button_NextPage": ref("Canvas/Main/NextPage"),
        "gamePlay": ref("GamePlay")}}]}
    background_camera = {"name": "BackgroundCamera", "position": [0, 0, -10], "components": [
        {"type": "Camera", "fields": {"fieldOfView": 60, "isMain": False, "depth": -1, "backgroundColor": SKY,
                                      "cullingMask": []}}]}
    bullet = {"name": "PostProcess_BulletTime", "active": False,
              "components": [{"type": "PostEffect", "fields": {"kind": "SlowMotion", "intensity": 0.8}}]}
    hurt = {"name": "PostProcess_Hurt", "active": False,
            "components": [{"type": "PostEffect", "fields": {"kind": "Hurt", "intensity": 1}}]}
    audio = {"name": "AudioManager", "components": [
        {"type": "AudioSource", "fields": {"clip": {"path": "music/Bgm_Meadow.wav", "streamed": True}, "loop": True, "volume": 0.45}},
        {"type": "AudioManager", "fields": {
            "audios": [sound(n) for n in FROG_SOUNDS + MENU_SOUNDS],
            "bgms": [{"name": "Meadow", "clip": {"path": "music/Bgm_Meadow.wav", "streamed": True}, "volume": 0.7, "pitch": 1.0,
                      "isLoop": True}],
            "setting": ref("Setting"), "bgm": ref("AudioManager")}},
    ]}
    return {"objects": [
        game_play(),
        canvas,
        frog,
        {"name": "Main Camera", "template": "templates/main_camera.json"},
        {"name": "EventSystem"},
        setting,
        level_select,
        background_camera,
        bullet,
        hurt,
        debug_canvas(),
        audio,
    ]}


def main():
    body = json.dumps(scene(), indent=1, ensure_ascii=False)
    with open(OUT, "w", encoding="utf-8") as f:
        f.write("// Generated by tools/SceneGen/boot_scene.py: edit that and run it again.\n")
        f.write(body)
        f.write("\n")
    print(os.path.relpath(OUT, ROOT), len(body), "bytes")


if __name__ == "__main__":
    main()
