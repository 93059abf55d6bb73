#!/usr/bin/env python3
"""Seeds the game's master data (content/master/*.json) and the texts it names (rows of content/texts/languageText.csv).

    python3 content/tools/make-master.py

The JSON files may be edited by hand afterwards; running this again overwrites them. In the text table only the rows
whose keys this script makes are replaced; every other row (the texts of screens) is kept as it stands.
Tables the server reads lie in content/master/; tables it does not read yet (world trees, tips) lie in
content/master/extra/.
"""
import csv
import io
import json
import os

HERE = os.path.dirname(os.path.abspath(__file__))
CONTENT = os.path.dirname(HERE)
MASTER = os.path.join(CONTENT, "master")
EXTRA = os.path.join(MASTER, "extra")
TEXTS = os.path.join(CONTENT, "texts", "languageText.csv")
STAMP = "2026-01-01 00:00:00"

WATER, FIRE, GRASS, LIGHT, DARK = 1, 2, 3, 4, 5
ELEMENTS = [WATER, FIRE, GRASS, LIGHT, DARK]
OPP, FRIEND, SELF = 1, 2, 3
PHYS, MAGIC = 1, 2

texts = {}  # key -> (ja, en)


def text(key, ja, en):
    texts[key] = (ja, en)
    return key


# ---------------------------------------------------------------- effects
effects = []


def effect(type_, target=OPP, attack=PHYS, count=1, lo=1, hi=1, hit=100, option="", perf="hit", category=1):
    eid = len(effects) + 1
    effects.append({"id": eid, "type": type_, "categoryType": category, "attackType": attack, "count": count,
                    "targetType": target, "minRange": lo, "maxRange": hi, "hitRate": hit, "option": option,
                    "performanceType": perf})
    return eid


# ---------------------------------------------------------------- skills
skills = []
# icon types: 1 attack, 2 heal, 3 buff, 4 debuff, 5 defense, 6 magic; categories: 1 active, 2 passive, 3 basic
ICON = {"attack": 1, "heal": 2, "buff": 3, "debuff": 4, "defense": 5, "magic": 6}


def skill(sid, en, ja, desc_en, desc_ja, effect_ids, icon, cast=3, hate=10, category=1):
    name_tag = text(f"SKILL_NAME_{sid}", ja, en)
    desc_tag = text(f"SKILL_DESCRIPTION_{sid}", desc_ja, desc_en)
    perf = effects[effect_ids[0] - 1]["performanceType"]
    skills.append({"id": sid, "name": en, "effectIds": "_".join(str(e) for e in effect_ids), "categoryType": category,
                   "type": ICON[icon], "performanceType": perf, "castTime": cast, "hate": hate,
                   "iconAssetName": f"skill_{sid:03d}", "nameTag": name_tag, "descriptionTag": desc_tag,
                   "createdAt": STAMP, "updatedAt": STAMP})
    return sid


# The four skills every character has: the plain attacks and the attacks of a confused character.
skill(1, "Attack", "こうげき", "A plain physical attack on one foe.", "敵1体に物理攻撃。", [effect(1, option="1", perf="hit")], "attack", 0, 0, 3)
skill(2, "Magic attack", "まほうこうげき", "A plain magic attack on one foe.", "敵1体に魔法攻撃。", [effect(1, attack=MAGIC, option="1", perf="magic")], "magic", 0, 0, 3)
skill(3, "Wild swing", "みだれうち", "A confused physical attack.", "混乱した物理攻撃。", [effect(102, option="1", perf="hit")], "attack", 0, 0, 3)
skill(4, "Wild spell", "みだれまほう", "A confused magic attack.", "混乱した魔法攻撃。", [effect(102, attack=MAGIC, option="1", perf="magic")], "magic", 0, 0, 3)

ELEMENT_WORD = {WATER: ("Tide", "タイド", "water"), FIRE: ("Flame", "フレイム", "fire"), GRASS: ("Thorn", "ソーン", "grass"),
                LIGHT: ("Radiant", "レイディアント", "light"), DARK: ("Shadow", "シャドウ", "dark")}

active = {e: [] for e in ELEMENTS}
support = []
passive = []

# Attacks of each element: a strike, a spread spell, a double hit.
sid = 101
for el in ELEMENTS:
    word, kana, perf = ELEMENT_WORD[el]
    active[el].append(skill(sid, f"{word} strike", f"{kana}ストライク", "A strong physical attack on one foe.", "敵1体に強力な物理攻撃。",
                            [effect(1, option="1.6", hit=95, perf=perf)], "attack", 3))
    active[el].append(skill(sid + 1, f"{word} burst", f"{kana}バースト", "A magic attack on up to three foes.", "敵3体までに魔法攻撃。",
                            [effect(1, attack=MAGIC, lo=2, hi=3, option="0.9", perf=perf)], "magic", 4))
    active[el].append(skill(sid + 2, f"{word} twin fang", f"{kana}ツインファング", "Two quick physical hits.", "すばやい物理攻撃を2回。",
                            [effect(1, count=2, option="0.8", hit=90, perf=perf)], "attack", 3))
    sid += 3
# sid is now 116
finishers = [
    skill(116, "Keen edge", "キーンエッジ", "A physical attack that often hits a weak point.", "急所に当たりやすい物理攻撃。",
          [effect(89, option="1.3_0.3", hit=95, perf="slash")], "attack", 3),
    skill(117, "Piercing star", "ピアシングスター", "A magic attack that often hits a weak point.", "急所に当たりやすい魔法攻撃。",
          [effect(89, attack=MAGIC, option="1.2_0.4", perf="star")], "magic", 4),
    skill(118, "Rear assault", "リアアサルト", "A physical attack on the rear row.", "後衛に物理攻撃。",
          [effect(99, option="1.4", perf="slash")], "attack", 3),
    skill(119, "Meteor rain", "メテオレイン", "A magic attack on every foe.", "敵全体に魔法攻撃。",
          [effect(1, attack=MAGIC, lo=5, hi=5, option="0.7", perf="meteor")], "magic", 6),
    skill(120, "Rampage", "ランページ", "Three wild physical hits.", "荒々しい物理攻撃を3回。",
          [effect(1, count=3, option="0.7", hit=85, perf="hit")], "attack", 5),
]
# Attacks that leave a status; each status giver once.
STATUS = [(2, "Stun", "スタン", "stun", "stuns"), (3, "Petrify", "石化", "stone", "turns to stone"),
          (4, "Freeze", "凍結", "freeze", "freezes"), (5, "Shock", "感電", "shock", "shocks"),
          (6, "Paralyse", "まひ", "paralysis", "paralyses"), (7, "Doom", "死の宣告", "death", "dooms"),
          (8, "Poison", "毒", "poison", "poisons"), (9, "Bleed", "出血", "bleed", "makes bleed"),
          (10, "Burn", "やけど", "burn", "burns"), (11, "Blind", "暗闇", "blind", "blinds"),
          (12, "Silence", "沈黙", "silence", "silences"), (101, "Confuse", "混乱", "confusion", "confuses")]
status_skills = []
sid = 121
for type_, word, ja, perf, verb in STATUS:
    status_skills.append(skill(sid, f"{word} blow", f"{ja}の一撃", f"A physical attack that {verb} one foe for 1 to 2 turns.",
                               f"物理攻撃で敵1体を1から2ターン{ja}にする。",
                               [effect(1, option="0.8", perf=perf), effect(type_, hit=70, option="1_2", perf=perf, category=2)],
                               "debuff", 4))
    sid += 1
# sid is now 133
heal = [
    skill(133, "Mend", "ヒール", "Heals one ally a little.", "味方1体のHPを少し回復。", [effect(13, FRIEND, MAGIC, option="0.3", perf="heal")], "heal", 3, 5),
    skill(134, "Healing rain", "ヒールレイン", "Heals up to three allies.", "味方3体までのHPを回復。", [effect(13, FRIEND, MAGIC, lo=2, hi=3, option="0.25", perf="heal")], "heal", 5, 5),
    skill(135, "Rebirth", "リバース", "Brings a fallen ally back with half its HP.", "倒れた味方1体をHP半分で復活。", [effect(14, FRIEND, MAGIC, option="0.5", perf="revive")], "heal", 7, 5),
    skill(136, "Second wind", "セカンドウインド", "Heals itself.", "自分のHPを回復。", [effect(13, SELF, MAGIC, option="0.4", perf="heal")], "heal", 4, 5),
    skill(137, "Verdant spring", "ベルダントスプリング", "Allies regain HP each turn for 2 to 3 turns.", "味方3体までが2から3ターン毎ターンHP回復。",
          [effect(104, FRIEND, MAGIC, lo=3, hi=3, option="2_3_0.1", perf="heal", category=2)], "heal", 5, 5),
]
# Buffs and debuffs of every parameter.
PARAMS = [("Attack", "攻撃力"), ("Defense", "防御力"), ("Magic attack", "魔法攻撃力"), ("Magic defense", "魔法防御力"),
          ("Speed", "素早さ"), ("Hit rate", "命中率"), ("Critical rate", "会心率"), ("Block rate", "ブロック率")]
buffs, debuffs = [], []
sid = 138
for i, (en, ja) in enumerate(PARAMS):
    buffs.append(skill(sid, f"{en} up", f"{ja}アップ", f"Raises the {en.lower()} of up to three allies for 2 turns.",
                       f"味方3体までの{ja}を2ターン上げる。", [effect(29 + i, FRIEND, MAGIC, lo=3, hi=3, option="2_2_0.2", perf="buff", category=2)], "buff", 4, 5))
    debuffs.append(skill(sid + 1, f"{en} down", f"{ja}ダウン", f"Lowers the {en.lower()} of up to two foes for 2 turns.",
                         f"敵2体までの{ja}を2ターン下げる。", [effect(37 + i, OPP, MAGIC, lo=2, hi=2, hit=90, option="2_2_0.2", perf="debuff", category=2)], "debuff", 4))
    sid += 2
# sid is now 154
RATES = [("Hit", "命中"), ("Critical", "会心"), ("Block", "ブロック")]
rate = []
for i, (en, ja) in enumerate(RATES):
    rate.append(skill(sid, f"{en} focus", f"{ja}フォーカス", f"Adds to its own {en.lower()} rate for 2 turns.", f"自分の{ja}率を2ターン上げる。",
                      [effect(78 + i, SELF, MAGIC, option="2_2_0.2", perf="buff", category=2)], "buff", 3, 5))
    rate.append(skill(sid + 1, f"{en} haze", f"{ja}ヘイズ", f"Takes from the {en.lower()} rate of one foe for 2 turns.", f"敵1体の{ja}率を2ターン下げる。",
                      [effect(86 + i, OPP, MAGIC, option="2_2_0.2", perf="debuff", category=2)], "debuff", 3))
    sid += 2
# sid is now 160
cures = [
    skill(160, "Antidote", "アンチドート", "Cures the poison of one ally.", "味方1体の毒を治す。", [effect(15, FRIEND, MAGIC, option="", perf="cure")], "heal", 2, 5),
    skill(161, "Awaken", "アウェイク", "Cures stun, paralysis and doom of up to three allies.", "味方3体までのスタンとまひと死の宣告を治す。",
          [effect(45, FRIEND, MAGIC, lo=3, hi=3, perf="cure"), effect(49, FRIEND, MAGIC, lo=3, hi=3, perf="cure"), effect(50, FRIEND, MAGIC, lo=3, hi=3, perf="cure")], "heal", 4, 5),
    skill(162, "Thaw", "ソウ", "Cures stone, freezing and shock of up to three allies.", "味方3体までの石化と凍結と感電を治す。",
          [effect(46, FRIEND, MAGIC, lo=3, hi=3, perf="cure"), effect(47, FRIEND, MAGIC, lo=3, hi=3, perf="cure"), effect(48, FRIEND, MAGIC, lo=3, hi=3, perf="cure")], "heal", 4, 5),
    skill(163, "Purify", "ピュリファイ", "Cures bleeding, burns, blindness and silence of up to three allies.", "味方3体までの出血とやけどと暗闇と沈黙を治す。",
          [effect(51, FRIEND, MAGIC, lo=3, hi=3, perf="cure"), effect(52, FRIEND, MAGIC, lo=3, hi=3, perf="cure"),
           effect(53, FRIEND, MAGIC, lo=3, hi=3, perf="cure"), effect(54, FRIEND, MAGIC, lo=3, hi=3, perf="cure")], "heal", 4, 5),
]
resets = []
sid = 164
for i, (en, ja) in enumerate(PARAMS):
    # a dispel of one raised parameter of the foes and a clear of one lowered parameter of the allies, in pairs
    resets.append(skill(sid, f"Break {en.lower()}", f"{ja}ブレイク", f"Undoes the raised {en.lower()} of up to three foes.",
                        f"敵3体までの{ja}アップを消す。", [effect(55 + i, OPP, MAGIC, lo=3, hi=3, perf="dispel")], "debuff", 3))
    resets.append(skill(sid + 1, f"Restore {en.lower()}", f"{ja}リストア", f"Undoes the lowered {en.lower()} of up to three allies.",
                        f"味方3体までの{ja}ダウンを消す。", [effect(64 + i, FRIEND, MAGIC, lo=3, hi=3, perf="cure")], "heal", 3, 5))
    sid += 2
# sid is now 180
resets.append(skill(180, "Dispel", "ディスペル", "Undoes every raised parameter of every foe.", "敵全体の能力アップをすべて消す。",
                    [effect(63, OPP, MAGIC, lo=5, hi=5, perf="dispel")], "debuff", 5))
resets.append(skill(181, "Clear mind", "クリアマインド", "Undoes every lowered parameter of every ally.", "味方全体の能力ダウンをすべて消す。",
                    [effect(72, FRIEND, MAGIC, lo=5, hi=5, perf="cure")], "heal", 5, 5))
specials = [
    skill(182, "Mirror veil", "ミラーベール", "Reflects damage back to attackers for 1 to 2 turns.", "1から2ターン受けたダメージをはね返す。",
          [effect(100, SELF, MAGIC, option="1_2_0.5", perf="reflect", category=2)], "defense", 5, 15),
    skill(183, "Last stand", "ラストスタンド", "Survives one blow that would have felled it.", "倒れるはずの一撃を1度だけ耐える。",
          [effect(105, SELF, MAGIC, option="2_3", perf="guts", category=2)], "defense", 5, 15),
    skill(184, "Power swap", "パワースワップ", "Swaps attack and magic attack of one foe for 2 turns.", "敵1体の攻撃力と魔法攻撃力を2ターン入れかえる。",
          [effect(106, OPP, MAGIC, option="2_2", perf="swap", category=2)], "debuff", 4),
    skill(185, "Guard swap", "ガードスワップ", "Swaps defense and magic defense of one foe for 2 turns.", "敵1体の防御力と魔法防御力を2ターン入れかえる。",
          [effect(108, OPP, MAGIC, option="2_2", perf="swap", category=2)], "debuff", 4),
    skill(186, "Flank watch", "フランクウォッチ", "Strikes back at the rear row for 1 turn.", "1ターンの間後衛をねらう。",
          [effect(98, SELF, MAGIC, option="1_1", perf="buff", category=2)], "buff", 3, 5),
]
# Wards: a register against every status and both damage kinds, used as passive skills.
WARDS = [(16, "poison", "毒"), (17, "physical damage", "物理ダメージ"), (18, "stun", "スタン"), (19, "stone", "石化"),
         (20, "freezing", "凍結"), (21, "shock", "感電"), (22, "paralysis", "まひ"), (23, "doom", "死の宣告"),
         (24, "bleeding", "出血"), (25, "burns", "やけど"), (26, "blindness", "暗闇"), (27, "silence", "沈黙"),
         (28, "magic damage", "魔法ダメージ"), (103, "confusion", "混乱"), (107, "power swaps", "パワースワップ"),
         (109, "guard swaps", "ガードスワップ")]
sid = 301
for type_, en, ja in WARDS:
    passive.append(skill(sid, f"Ward of {en}", f"{ja}ガード", f"Resists {en} for the first 2 turns of a wave.", f"ウェーブの最初の2ターン{ja}を防ぐ。",
                         [effect(type_, SELF, MAGIC, option="2_2", perf="ward", category=2)], "defense", 0, 0, 2))
    sid += 1
# sid is now 317
passive.append(skill(317, "Battle cry", "ウォークライ", "Raises the attack of every ally at the start of a wave.", "ウェーブの始めに味方全体の攻撃力を上げる。",
                     [effect(29, FRIEND, MAGIC, lo=5, hi=5, option="2_2_0.1", perf="buff", category=2)], "buff", 0, 0, 2))
passive.append(skill(318, "Soothing aura", "いやしのオーラ", "Heals every ally a little at the start of a wave.", "ウェーブの始めに味方全体のHPを少し回復。",
                     [effect(13, FRIEND, MAGIC, lo=5, hi=5, option="0.1", perf="heal")], "heal", 0, 0, 2))
passive.append(skill(319, "Opening volley", "先制射撃", "Hits two foes with magic at the start of a wave.", "ウェーブの始めに敵2体へ魔法攻撃。",
                     [effect(1, OPP, MAGIC, lo=2, hi=2, option="0.5", perf="magic")], "magic", 0, 0, 2))
passive.append(skill(320, "Iron hide", "アイアンハイド", "Raises its own defense at the start of a wave.", "ウェーブの始めに自分の防御力を上げる。",
                     [effect(30, SELF, MAGIC, option="3_3_0.25", perf="buff", category=2)], "defense", 0, 0, 2))

# ---------------------------------------------------------------- monsters
MONSTERS = {
    WATER: [("Bubblit", "バブリット"), ("Tidefin", "タイドフィン"), ("Shellguard", "シェルガード"), ("Coralisk", "コラリスク"),
            ("Mistray", "ミストレイ"), ("Frostmaw", "フロストモウ"), ("Leviasurge", "リヴァイアサージ")],
    FIRE: [("Emberpup", "エンバーパップ"), ("Cinderkit", "シンダーキット"), ("Flarehorn", "フレアホーン"), ("Magmole", "マグモール"),
           ("Blazewing", "ブレイズウイング"), ("Pyroclaw", "パイロクロー"), ("Infernox", "インフェルノクス")],
    GRASS: [("Mossling", "モスリング"), ("Sproutle", "スプラウトル"), ("Thornback", "ソーンバック"), ("Fernwhisk", "ファーンウィスク"),
            ("Barkbeast", "バークビースト"), ("Bloomdancer", "ブルームダンサー"), ("Sylvanroot", "シルヴァンルート")],
    LIGHT: [("Glimmer", "グリマー"), ("Halopip", "ヘイローピップ"), ("Sunmane", "サンメイン"), ("Prismite", "プリズマイト"),
            ("Dawnstag", "ドーンスタッグ"), ("Radiantelle", "レイディアンテル"), ("Solarius", "ソラリウス")],
    DARK: [("Shadepup", "シェイドパップ"), ("Gloomkin", "グルームキン"), ("Nightfang", "ナイトファング"), ("Hexmoth", "ヘクスモス"),
           ("Duskraven", "ダスクレイヴン"), ("Voidmaw", "ヴォイドモウ"), ("Umbralord", "アンブラロード")],
}
ELEMENT_JA = {WATER: "水", FIRE: "火", GRASS: "草", LIGHT: "光", DARK: "闇"}
ELEMENT_EN = {WATER: "water", FIRE: "fire", GRASS: "grass", LIGHT: "light", DARK: "dark"}
RARITIES = [1, 1, 2, 2, 3, 4, 5]
# role per place in an element's list: (attack kind, hp, atk, def, matk, mdef, spd)
ROLES = [(PHYS, 1.0, 1.1, 0.9, 0.7, 0.8, 1.0), (MAGIC, 0.9, 0.7, 0.8, 1.2, 1.0, 1.0), (PHYS, 1.3, 0.9, 1.3, 0.6, 1.0, 0.7),
         (PHYS, 0.9, 1.0, 0.8, 0.8, 0.8, 1.4), (MAGIC, 1.0, 0.6, 0.9, 1.0, 1.2, 0.9), (PHYS, 1.1, 1.3, 1.0, 0.8, 0.9, 1.1),
         (MAGIC, 1.2, 0.9, 1.0, 1.4, 1.1, 1.0)]
RACES = [1, 2, 3, 1, 2, 3, 4]
monsters = []
mid = 1
for ei, el in enumerate(ELEMENTS):
    for place, (en, ja) in enumerate(MONSTERS[el]):
        rarity = RARITIES[place]
        kind, hp, atk, dfn, mat, mdf, spd = ROLES[place]
        base = 40 + 12 * rarity
        a = active[el]
        if place == 0:
            s1, s2, ps = a[0], status_skills[(ei * 2) % 12], 0
        elif place == 1:
            s1, s2, ps = a[1], debuffs[ei % 8], 0
        elif place == 2:
            s1, s2, ps = buffs[1], cures[ei % 4], passive[ei % 16]
        elif place == 3:
            s1, s2, ps = a[2], rate[ei % 6], passive[(ei + 5) % 16]
        elif place == 4:
            s1, s2, ps = heal[ei % 5], resets[(ei * 3) % 18], passive[16 + ei % 4]
        elif place == 5:
            s1, s2, ps = finishers[ei], status_skills[(ei * 2 + 1) % 12], passive[(ei + 10) % 16]
        else:
            s1, s2, ps = specials[ei], buffs[(ei + 2) % 8] if ei < 3 else heal[2], passive[16 + (ei + 1) % 4]
        name_tag = text(f"MONSTER_NAME_{mid}", ja, en)
        desc_tag = text(f"MONSTER_DESCRIPTION_{mid}", f"{ELEMENT_JA[el]}属性のモンスター。", f"A monster of {ELEMENT_EN[el]}.")
        stat = lambda f: int(round(base * f))
        monsters.append({
            "id": mid, "bookId": mid, "baseprice": 100 * rarity, "name": en, "rarity": rarity, "isToken": False,
            "raceType": RACES[place], "elementType": el, "growType": 1 + place % 3, "commonAttackType": kind,
            "hp": stat(hp * 3), "bp": 400 + 200 * rarity + 30 * place, "attack": stat(atk), "defense": stat(dfn),
            "magicAttack": stat(mat), "magicDefense": stat(mdf), "speed": stat(spd * 0.8),
            "size": 100, "criticalRate": 5 + rarity, "blockRate": 5 + (rarity if place == 2 else 0),
            "weakPointAttackRate": 5 + (5 if place == 3 else 0), "counterAttackRate": 5, "chaseAttackRate": 5,
            "passiveSkillId": ps, "activeSkillId1": s1, "activeSkillId2": s2,
            "modelAssetName": f"monster_{mid:03d}", "iconAssetName": f"monster_{mid:03d}",
            "iconCenterPointAdjustRate": "0.5,0.5", "headLocation": "0,1", "chestLocation": "0,0.5", "cutInId": 0,
            "nameTag": name_tag, "descriptionTag": desc_tag, "createdAt": STAMP, "updatedAt": STAMP,
            "skillLevelGroupId": 1 if rarity <= 2 else 2, "limitOverId": rarity,
        })
        mid += 1

ids_of = lambda el: [m["id"] for m in monsters if m["elementType"] == el]

# ---------------------------------------------------------------- growth tables
monster_levels = []
for grow in (1, 2, 3):
    for level in range(1, 71):
        monster_levels.append({"id": len(monster_levels) + 1, "growType": grow, "level": level,
                               "needExp": int(20 * level * (0.9 + 0.1 * grow) + level * level)})
grow_infos = [{"rarity": r, "addExp": 50 * r, "requiredGold": 100 * r, "maxLevel": 10 + 10 * r} for r in range(1, 6)]
limit_overs = [{"id": r, "maxLevel": 20 + 10 * r, "maxMonsterCount": 5, "perRiseLevel": 2, "needMonsterCount": 1} for r in range(1, 6)]
natures = [
    {"id": 1, "name": "Brave", "attack": 1.1, "defense": 1.0, "magicAttack": 1.0, "magicDefense": 0.9, "speed": 1.0},
    {"id": 2, "name": "Calm", "attack": 0.9, "defense": 1.0, "magicAttack": 1.0, "magicDefense": 1.1, "speed": 1.0},
    {"id": 3, "name": "Hasty", "attack": 1.0, "defense": 0.9, "magicAttack": 1.0, "magicDefense": 1.0, "speed": 1.1},
    {"id": 4, "name": "Clever", "attack": 0.9, "defense": 1.0, "magicAttack": 1.1, "magicDefense": 1.0, "speed": 1.0},
    {"id": 5, "name": "Sturdy", "attack": 1.0, "defense": 1.1, "magicAttack": 0.9, "magicDefense": 1.0, "speed": 1.0},
]
skill_levels = []
for group, rates in ((1, [1.0, 0.8, 0.6, 0.4, 0.2]), (2, [1.0, 0.6, 0.4, 0.25, 0.15, 0.1])):
    for level, r in enumerate(rates, start=1):
        skill_levels.append({"id": len(skill_levels) + 1, "skillLevelGroupId": group, "level": level, "rate": r})
player_ranks = [{"rank": r, "requiredExpToNext": 10 + 5 * (r - 1), "maxEnergy": 20 + 2 * (r - 1)} for r in range(1, 61)]

# ---------------------------------------------------------------- formations
formations = [
    {"id": 1, "name": "Line", "vanguardNumber": 2, "rearguardNumber": 3, "vanguardHate": 60, "rearguardHate": 40},
    {"id": 2, "name": "Wedge", "vanguardNumber": 3, "rearguardNumber": 2, "vanguardHate": 70, "rearguardHate": 30},
    {"id": 3, "name": "Wall", "vanguardNumber": 4, "rearguardNumber": 1, "vanguardHate": 80, "rearguardHate": 20},
]
for f in formations:
    text(f"FORMATION_NAME_{f['id']}", {1: "ライン", 2: "ウェッジ", 3: "ウォール"}[f["id"]], f["name"])
formation_levels = []
for f in formations:
    for level in range(1, 6):
        van = f"2_{5 * level}" if f["id"] != 2 else f"1_{5 * level}"
        rear = f"1_{5 * level}" if f["id"] != 3 else f"1_{5 * level},2_{2 * level}"
        formation_levels.append({"id": len(formation_levels) + 1, "formationId": f["id"], "level": level,
                                 "vanguardEffect": van, "rearguardEffect": rear,
                                 "needGoldToTryLevelUp": 500 * level, "levelUpSuccessRate": max(40, 90 - 10 * level)})

# ---------------------------------------------------------------- items
items = [
    {"id": 1, "nameJP": "スタミナドリンク", "nameEN": "Stamina drink", "itemEffectId": 1, "descriptionJP": "スタミナを10回復する。",
     "descriptionEN": "Restores 10 stamina.", "rarity": 1, "iconAssetName": "item_stamina"},
    {"id": 2, "nameJP": "スタミナボトル", "nameEN": "Stamina bottle", "itemEffectId": 2, "descriptionJP": "スタミナを30回復する。",
     "descriptionEN": "Restores 30 stamina.", "rarity": 2, "iconAssetName": "item_stamina_large"},
    {"id": 3, "nameJP": "対戦ドリンク", "nameEN": "Duel drink", "itemEffectId": 3, "descriptionJP": "対戦スタミナを5回復する。",
     "descriptionEN": "Restores 5 duel stamina.", "rarity": 2, "iconAssetName": "item_pvp_stamina"},
    {"id": 4, "nameJP": "技の書", "nameEN": "Skill book", "itemEffectId": 4, "descriptionJP": "スキルレベルを1上げる。",
     "descriptionEN": "Raises a skill level by 1.", "rarity": 3, "iconAssetName": "item_skill_book"},
    {"id": 5, "nameJP": "経験の実", "nameEN": "Fruit of growth", "itemEffectId": 5, "descriptionJP": "モンスターの経験値を500ふやす。",
     "descriptionEN": "Gives a monster 500 experience.", "rarity": 2, "iconAssetName": "item_exp_fruit"},
    {"id": 6, "nameJP": "限界の石", "nameEN": "Limit stone", "itemEffectId": 6, "descriptionJP": "限界突破に使える。",
     "descriptionEN": "Serves in a limit over.", "rarity": 4, "iconAssetName": "item_limit_stone"},
    {"id": 7, "nameJP": "レアたまごのお守り", "nameEN": "Rare egg charm", "itemEffectId": 7, "descriptionJP": "レアたまごをすぐにかえす。",
     "descriptionEN": "Hatches a rare egg at once.", "rarity": 3, "iconAssetName": "item_rare_egg"},
    {"id": 8, "nameJP": "伝説のたまごのお守り", "nameEN": "Legend egg charm", "itemEffectId": 8, "descriptionJP": "伝説のたまごをすぐにかえす。",
     "descriptionEN": "Hatches a legend egg at once.", "rarity": 5, "iconAssetName": "item_legend_egg"},
]
item_effects = [
    {"id": 1, "effectType": 1, "effectTarget": 1, "value": 10, "effectSubTarget": 0},
    {"id": 2, "effectType": 1, "effectTarget": 1, "value": 30, "effectSubTarget": 0},
    {"id": 3, "effectType": 1, "effectTarget": 2, "value": 5, "effectSubTarget": 1},
    {"id": 4, "effectType": 1, "effectTarget": 3, "value": 1, "effectSubTarget": 6},
    {"id": 5, "effectType": 1, "effectTarget": 4, "value": 500, "effectSubTarget": 0},
    {"id": 6, "effectType": 1, "effectTarget": 6, "value": 1, "effectSubTarget": 6},
    # egg items: the sub-target is the egg that hatches
    {"id": 7, "effectType": 1, "effectTarget": 5, "value": 1, "effectSubTarget": 1},
    {"id": 8, "effectType": 1, "effectTarget": 5, "value": 1, "effectSubTarget": 7},
]

# ---------------------------------------------------------------- eggs, rewards and lots
EGG_NAMES = {WATER: ("Tide egg", "egg_water"), FIRE: ("Ember egg", "egg_fire"), GRASS: ("Forest egg", "egg_grass"),
             LIGHT: ("Dawn egg", "egg_light"), DARK: ("Dusk egg", "egg_dark")}
eggs = [{"id": 1, "name": "Rare egg", "rarity": 3, "incubateDurationMinutes": 480, "modelAssetName": "egg_rare", "iconAssetName": "egg_rare"}]
for el in ELEMENTS:
    name, asset = EGG_NAMES[el]
    eggs.append({"id": 1 + el, "name": name, "rarity": 1, "incubateDurationMinutes": 3, "modelAssetName": asset, "iconAssetName": asset})
eggs.append({"id": 7, "name": "Legend egg", "rarity": 5, "incubateDurationMinutes": 1440, "modelAssetName": "egg_legend", "iconAssetName": "egg_legend"})
reward_items = []


def reward(type_, obj, amount, icon, ppm=0):
    reward_items.append({"id": len(reward_items) + 1, "gameObjectType": type_, "gameObjectId": obj, "gameObjectAmount": amount,
                         "iconAssetName": icon, "dropPpm": ppm})
    return len(reward_items)


GOLD, MONSTER, USER_EXP, MONSTER_EXP, EGG, ITEM, GEM = 1, 2, 3, 4, 6, 8, 9
gold_small = reward(GOLD, 0, 50, "presents/gold", 500000)
gold_large = reward(GOLD, 0, 200, "presents/gold", 100000)
gems_small = reward(GEM, 0, 10, "presents/gem")
egg_lots = []
for el in ELEMENTS:
    lot = [gold_small, gold_large]
    for m in [m for m in monsters if m["elementType"] == el and m["rarity"] <= 2]:
        lot.append(reward(MONSTER, m["id"], 1, m["iconAssetName"], 100000 if m["rarity"] == 1 else 50000))
    egg_lots.append({"eggId": 1 + el, "rewardItemIds": lot})
rare_lot = [reward(MONSTER, m["id"], 1, m["iconAssetName"], {3: 60000, 4: 30000, 5: 10000}[m["rarity"]])
            for m in monsters if m["rarity"] >= 3]
egg_lots.insert(0, {"eggId": 1, "rewardItemIds": rare_lot})
egg_lots.append({"eggId": 7, "rewardItemIds": [r for r in rare_lot if reward_items[r - 1]["dropPpm"] <= 30000]})
# quest rewards
quest_gold = [reward(GOLD, 0, 100 * n, "presents/gold") for n in range(1, 6)]
quest_first = [reward(GEM, 0, 20, "presents/gem"), reward(ITEM, 1, 1, "item_stamina"), reward(ITEM, 5, 1, "item_exp_fruit"),
               reward(GEM, 0, 30, "presents/gem"), reward(ITEM, 4, 1, "item_skill_book")]
dungeon_complete = [reward(GEM, 0, 50, "presents/gem"), reward(ITEM, 2, 2, "item_stamina_large"), reward(ITEM, 6, 1, "item_limit_stone")]

# ---------------------------------------------------------------- dungeons, quests, waves and enemies
DUNGEONS = [(1, "Whispering woods", "ささやきの森", "dungeon_woods", "bg_woods", [GRASS, WATER]),
            (2, "Ember caverns", "ほのおの洞くつ", "dungeon_caverns", "bg_caverns", [FIRE, DARK]),
            (3, "Sky sanctum", "天空の神殿", "dungeon_sanctum", "bg_sanctum", [LIGHT, DARK, WATER])]
QUEST_WORDS = [("Entrance", "入口"), ("Path", "小道"), ("Depths", "深部"), ("Heart", "中心"), ("Guardian", "守護者")]
dungeons, quests, waves, enemies, adjusts = [], [], [], [], []
for did, en, ja, icon, bg, elements in DUNGEONS:
    # the lists show higher priorities first: the first dungeon and the first quest of each get the highest
    dungeons.append({"id": did, "name": en, "nameJP": ja, "nameEN": en, "iconAssetName": icon, "displayPriority": 100 - did,
                     "type": 1, "questCount": 5, "completeRewardIds": str(dungeon_complete[did - 1]), "eventEndAt": "",
                     "isEvent": False, "isOpen": True, "openAt": "", "closeAt": ""})
    for n in range(1, 6):
        qid = (did - 1) * 5 + n
        word_en, word_ja = QUEST_WORDS[n - 1]
        difficulty = (did - 1) * 5 + n
        quests.append({"id": qid, "name": f"{en}: {word_en}", "nameJP": f"{ja} {word_ja}", "nameEN": f"{en}: {word_en}",
                       "dungeonId": did, "displayPriority": 10 - n, "iconAssetName": f"quest_{qid:02d}",
                       "clearRewardIds": str(quest_gold[n - 1]), "firstClearRewardIds": str(quest_first[n - 1]),
                       "limitTurnCount": 30, "difficultyLevel": difficulty, "needEnergy": 3 + did + n // 2, "startAt": "", "endAt": "",
                       "backgroundAssetName": bg, "foregroundAssetName": bg + "_front", "recommendedBp": 600 * difficulty,
                       "createdAt": STAMP, "updatedAt": STAMP})
        for wave in range(1, 4):
            boss = n == 5 and wave == 3
            level = 2 + 3 * difficulty + wave
            if qid == 1:
                # The first quest is the tutorial's: a new player's freshly hatched party of level 1 wins it.
                level = 1 if wave < 3 else 2
            pool = [m for m in monsters if m["elementType"] in elements and m["rarity"] <= min(5, 1 + (difficulty + wave) // 4)]
            count = min(5, 2 + wave + (1 if difficulty > 6 else 0))
            ids = []
            for slot in range(count):
                m = pool[(qid * 7 + wave * 3 + slot * 5) % len(pool)]
                adjust_id = 0
                if boss and slot == count // 2:
                    m = max((x for x in monsters if x["elementType"] == elements[0]), key=lambda x: x["rarity"])
                    adjust_id = len(adjusts) + 1
                    adjusts.append({"id": adjust_id, "hp": m["hp"] * (2 + did), "mp": 0, "attack": m["attack"] + 10 * did,
                                    "defense": m["defense"] + 5 * did, "magicAttack": m["magicAttack"] + 10 * did,
                                    "magicDefense": m["magicDefense"] + 5 * did, "speed": m["speed"], "criticalRate": 10,
                                    "blockRate": 10, "weakPointAttackRate": 5, "counterAttackRate": 5, "additionalAttackRate": 5,
                                    "passiveSkillId": m["passiveSkillId"], "activeSkillId1": m["activeSkillId1"],
                                    "activeSkillId2": m["activeSkillId2"], "castTurn": 0})
                enemies.append({"id": len(enemies) + 1, "monsterId": m["id"], "level": level + (5 if adjust_id else 0),
                                "enemyParameterAdjustId": adjust_id})
                ids.append(len(enemies))
            if qid == 1:
                # Fewer foes a wave; the rows stay, so the enemy ids of every later quest stay as they are.
                ids = ids[:2 if wave < 3 else 3]
            ids += [0] * (5 - len(ids))
            waves.append({"id": len(waves) + 1, "name": f"Wave {wave}", "nameJP": f"ウェーブ{wave}", "nameEN": f"Wave {wave}",
                          "questId": qid, "waveNumber": wave, "enemyId1": ids[0], "enemyId2": ids[1], "enemyId3": ids[2],
                          "enemyId4": ids[3], "enemyId5": ids[4], "formationId": 1 + (qid + wave) % 3, "waveType": 1})

# The tutorial's quest is fought by a new player's party of freshly hatched monsters: its foes are weakened, with
# adjustments appended after the bosses' so that every other id stays as it is. The party can be a single monster
# (the tree's eggs may all hold gold), and a monster at level 1 deals and takes about one point a turn whatever the
# foe's attack, so what decides the battle is the foes' hit points and how many of them there are: one foe a wave.
# The first lasts long enough for the tutorial to talk over it, and the last is sturdier so that the first monster's
# charged skill, which the tutorial shows, gets its turn.
for w in (w for w in waves if w["questId"] == 1):
    for key in ("enemyId1", "enemyId2", "enemyId3", "enemyId4", "enemyId5"):
        if w[key] == 0:
            continue
        foe = enemies[w[key] - 1]
        m = next(x for x in monsters if x["id"] == foe["monsterId"])
        hp, guard = {1: (6, 1), 2: (3, 1), 3: (12, 2)}[w["waveNumber"]]
        adjusts.append({"id": len(adjusts) + 1, "hp": hp, "mp": 0, "attack": 2,
                        "defense": guard, "magicAttack": 2, "magicDefense": guard, "speed": 4, "criticalRate": 0,
                        "blockRate": 0, "weakPointAttackRate": 0, "counterAttackRate": 0, "additionalAttackRate": 0,
                        "passiveSkillId": m["passiveSkillId"], "activeSkillId1": m["activeSkillId1"],
                        "activeSkillId2": m["activeSkillId2"], "castTurn": 0})
        foe["enemyParameterAdjustId"] = len(adjusts)
    # The other foes' rows stay, unused, so that no id moves.
    w["enemyId2"] = w["enemyId3"] = w["enemyId4"] = w["enemyId5"] = 0

# an event dungeon open every day from 01:00 to 13:00 UTC until the end of its event, with two quests
EVENT_ID = len(DUNGEONS) + 1
dungeons.append({"id": EVENT_ID, "name": "Moonlit festival", "nameJP": "月夜の祭り", "nameEN": "Moonlit festival",
                 "iconAssetName": "dungeon_festival", "displayPriority": 50, "type": 2, "questCount": 2,
                 "completeRewardIds": str(dungeon_complete[0]), "eventEndAt": "2027-12-31 20:00:00", "isEvent": True,
                 "isOpen": True, "openAt": "2026-01-01 01:00:00", "closeAt": "2026-01-01 13:00:00"})
for n, (word_en, word_ja) in enumerate([("Lantern road", "ちょうちん通り"), ("Moon shrine", "月のやしろ")], start=1):
    qid = len(quests) + 1
    quests.append({"id": qid, "name": f"Moonlit festival: {word_en}", "nameJP": f"月夜の祭り {word_ja}",
                   "nameEN": f"Moonlit festival: {word_en}", "dungeonId": EVENT_ID, "displayPriority": 10 - n,
                   "iconAssetName": f"quest_{qid:02d}", "clearRewardIds": str(quest_gold[n + 1]),
                   "firstClearRewardIds": str(quest_first[n]), "limitTurnCount": 30, "difficultyLevel": 4 + 2 * n,
                   "needEnergy": 8, "startAt": "", "endAt": "2027-12-31 20:00:00", "backgroundAssetName": "bg_woods",
                   "foregroundAssetName": "bg_woods_front", "recommendedBp": 3000 * n, "createdAt": STAMP, "updatedAt": STAMP})
    for wave in range(1, 3):
        ids = []
        for slot in range(3 + wave - 1):
            m = monsters[(qid * 5 + wave * 7 + slot * 3) % len(monsters)]
            enemies.append({"id": len(enemies) + 1, "monsterId": m["id"], "level": 10 + 4 * n + wave, "enemyParameterAdjustId": 0})
            ids.append(len(enemies))
        ids += [0] * (5 - len(ids))
        waves.append({"id": len(waves) + 1, "name": f"Wave {wave}", "nameJP": f"ウェーブ{wave}", "nameEN": f"Wave {wave}",
                      "questId": qid, "waveNumber": wave, "enemyId1": ids[0], "enemyId2": ids[1], "enemyId3": ids[2],
                      "enemyId4": ids[3], "enemyId5": ids[4], "formationId": 1 + wave % 3, "waveType": 1})

world_trees = [{"id": 1, "name": "World tree", "giveBirthIntervalMinutes": 3, "modelAssetName": "worldtree_1", "iconAssetName": "worldtree_1"}]

# ---------------------------------------------------------------- login bonus, stories, tips, news
login_bonuses = [{"id": 1, "nameJP": "毎日ログインボーナス", "nameEN": "Daily login bonus", "textJP": "毎日ログインして報酬を受け取ろう。",
                  "textEN": "Log in every day to receive a reward.", "loopFlag": True, "bannerAssetName": "loginbonus_daily",
                  "priority": 1, "startAt": "2026-01-01 00:00:00", "endAt": ""}]
LOGIN_DAYS = [(GOLD, 0, 500), (GEM, 0, 50), (GOLD, 0, 1000), (ITEM, 1, 1), (GOLD, 0, 1500), (ITEM, 5, 1), (MONSTER, 4, 1)]
login_contents = [{"id": i + 1, "loginBonusId": 1, "order": i, "gameObjectType": t, "gameObjectId": o, "gameObjectAmount": a}
                  for i, (t, o, a) in enumerate(LOGIN_DAYS)]
STORY = [
    ("遠いむかし、世界樹は大地にいのちの卵をさずけていた。", "Long ago the world tree gave the land eggs of life."),
    ("けれど闇がひろがり、卵はしだいに生まれなくなった。", "But a darkness spread, and fewer and fewer eggs were born."),
    ("あなたは世界樹に選ばれた育て手。<NewLine>卵をかえし、モンスターと旅に出よう。", "You are the keeper the world tree has chosen.<NewLine>Hatch its eggs and set out with your monsters."),
    ("森と洞くつと神殿の奥に、闇のみなもとがひそんでいる。", "In the woods, the caverns and the sanctum, the source of the darkness waits."),
    ("さあ、最初の卵が光りはじめた。", "Look: the first egg has begun to glow."),
]
stories = []
for i, (ja, en) in enumerate(STORY, start=1):
    stories.append({"id": i, "groupId": 1, "iconAssetName": f"story_{i}", "textTag": text(f"STORY_TEXT{i}", ja, en)})
TIPS = [
    ("世界樹は時間がたつと卵を生む。", "The world tree lays eggs as time goes by."),
    ("弱点の属性でこうげきすると大きなダメージになる。", "Attacks of the element a foe is weak to deal more damage."),
    ("前衛はねらわれやすく、後衛はねらわれにくい。", "The front row draws attacks; the rear row is safer."),
    ("スキルはターンがたまると使える。", "A skill can be used once its turns have gathered."),
    ("同じモンスターをかさねると限界突破できる。", "Combine copies of a monster to raise its limit."),
]
tips = []
for i, (ja, en) in enumerate(TIPS, start=1):
    tips.append({"id": i, "textTag": text(f"TIPS_TEXT{i}", ja, en), "monsterId": [1, 8, 15, 22, 29][i - 1]})

rules = {"startGold": 1000, "startFreeGems": 300, "startPoint": 0, "startRank": 1, "energyRecoverySeconds": 180,
         "monsterBoxCapacity": 100, "worldTreeId": 1, "expEggBirthIntervalSeconds": 180, "maxGiveBirthEggCount": 60,
         "normalEggId": 1, "hatchCountEggIds": [2, 3, 4, 5, 6], "hatchCountPlaceCount": 14, "starterFormationId": 1,
         "needExpPerLevel": 100, "tipsMonsterIds": [t["monsterId"] for t in tips], "incubatorCount": 2, "maxWaitingEggCount": 20,
         "questUserExpPerEnergy": 3, "questMonsterExpPerEnemyLevel": 2}
news_update = [{"id": "update-1", "title": "Welcome to Zuthrane", "body": "# Welcome\nHatch eggs on the world tree and raise your monsters.\n",
                "publishAt": STAMP, "showInPrd": True, "contentType": "update", "createdAt": STAMP, "updatedAt": STAMP,
                "imageUrl": "", "imageWidth": 16, "imageHeight": 9}]
news_notice = [{"id": "notice-1", "title": "Local server", "body": "This game runs against a server on your own machine; your data stays there.\n",
                "publishAt": STAMP, "showInPrd": True, "contentType": "notice", "createdAt": STAMP, "updatedAt": STAMP}]
news_update += [{"id": "update-2", "title": "Missions and presents", "body": "## Missions\nHatch eggs, clear quests, grow your monsters and draw eggs: missions count what you do and give rewards.\n### Daily missions\nDaily missions start again every day at 00:00 UTC.\nPresents wait in the present box on the main menu.\n",
                 "publishAt": "2026-02-01 00:00:00", "showInPrd": True, "contentType": "update", "createdAt": STAMP, "updatedAt": STAMP,
                 "imageUrl": "", "imageWidth": 16, "imageHeight": 9}]
news_notice += [{"id": "notice-2", "title": "The monster book", "body": "Every monster you hatch is written in the monster book.\n",
                 "publishAt": "2026-02-01 00:00:00", "showInPrd": True, "contentType": "notice", "createdAt": STAMP, "updatedAt": STAMP}]


# ---------------------------------------------------------------- missions, presents for a new account, notifications
def mission(mid, period, action, count, reward, en, ja):
    return {"id": mid, "nameJP": ja, "nameEN": en, "descriptionJP": ja, "descriptionEN": en, "actionType": action,
            "periodType": period, "condition": "", "requireCount": count, "achieveRewardObjects": reward}


GROW, BIRTH, BOOK, QUEST_CLEAR, DRAW = 1, 2, 3, 4, 5
MAIN, DAILY = 1, 2
missions = [
    mission(1, MAIN, BIRTH, 3, f"{GOLD}_0_500", "Hatch 3 eggs", "卵を3回かえす"),
    mission(2, MAIN, BIRTH, 10, f"{GEM}_0_50", "Hatch 10 eggs", "卵を10回かえす"),
    mission(3, MAIN, BOOK, 3, f"{ITEM}_1_2", "Write 3 kinds in the monster book", "図鑑に3種類のせる"),
    mission(4, MAIN, BOOK, 10, f"{GEM}_0_100", "Write 10 kinds in the monster book", "図鑑に10種類のせる"),
    mission(5, MAIN, QUEST_CLEAR, 1, f"{GOLD}_0_1000", "Clear a quest", "クエストを1回クリアする"),
    mission(6, MAIN, GROW, 1, f"{ITEM}_5_1", "Grow a monster", "モンスターを1回育てる"),
    mission(7, MAIN, DRAW, 1, f"{GEM}_0_30", "Draw an egg", "ガチャを1回ひく"),
    # The interactive tutorial points at this one after its first quest.
    mission(65, MAIN, QUEST_CLEAR, 1, f"{GEM}_0_100", "Clear your first quest", "はじめてのクエストをクリアする"),
    mission(101, DAILY, BIRTH, 5, f"{GOLD}_0_300", "Today: hatch 5 eggs", "今日: 卵を5回かえす"),
    mission(102, DAILY, QUEST_CLEAR, 3, f"{GOLD}_0_500", "Today: clear 3 quests", "今日: クエストを3回クリアする"),
    mission(103, DAILY, GROW, 3, f"{GOLD}_0_300", "Today: grow monsters 3 times", "今日: モンスターを3回育てる"),
    mission(104, DAILY, DRAW, 1, f"{ITEM}_1_1", "Today: draw an egg", "今日: ガチャを1回ひく"),
]
presents = [
    {"id": 1, "gameObjectType": GEM, "gameObjectId": 0, "gameObjectAmount": 300, "messageJP": "ようこそ! はじめてのプレゼントです。",
     "messageEN": "Welcome! Your first present.", "expireDays": 0},
    {"id": 2, "gameObjectType": GOLD, "gameObjectId": 0, "gameObjectAmount": 5000, "messageJP": "はじめての育成に使ってください。",
     "messageEN": "For your first growths.", "expireDays": 7},
    {"id": 3, "gameObjectType": ITEM, "gameObjectId": 1, "gameObjectAmount": 3, "messageJP": "スタミナドリンクのプレゼント",
     "messageEN": "Stamina drinks for your first quests.", "expireDays": 30},
    {"id": 4, "gameObjectType": MONSTER, "gameObjectId": 1, "gameObjectAmount": 1, "messageJP": "旅の仲間をどうぞ。",
     "messageEN": "A companion for your journey.", "expireDays": 30},
]
notifications = [
    {"id": 1, "title": "Welcome", "titleJP": "ようこそ", "titleEN": "Welcome", "contentUrl": "", "imageUrl": "", "publishAt": STAMP},
    {"id": 2, "title": "Presents for new players", "titleJP": "新しいプレイヤーへのプレゼント", "titleEN": "Presents for new players",
     "contentUrl": "", "imageUrl": "", "publishAt": "2026-02-01 00:00:00"},
]
# ---------------------------------------------------------------- PvP seasons
pvp_win_gold = reward(GOLD, 0, 100, "presents/gold")
pvp_season_gems = reward(GEM, 0, 50, "presents/gem")
pvp_season_drinks = reward(ITEM, 3, 3, "item_pvp_stamina")
# A won match now and then brings a rare egg that hatches on the result screen.
pvp_win_egg = reward(EGG, 1, 1, "egg_rare", 250000)
pvp_win_rewards = f"{pvp_win_gold},{pvp_win_egg}"
# Enough player experience that the first win of a new player takes its first rank.
PVP_WIN_USER_EXP = 15
pvp_seasons = [
    {"id": 1, "type": 1, "nameJP": "フリーバトル 冬の陣", "nameEN": "Free battles: winter", "bannerAssetName": "pvp_season_free",
     "requiredSecondsForRecoveryEnergy": 600, "startAt": "2025-10-01 00:00:00", "endAt": "2025-12-31 23:59:59", "maxEnergy": 5,
     "maxTurn": 30, "winRewardIds": pvp_win_rewards, "winUserExp": PVP_WIN_USER_EXP, "seasonRewardIds": f"{pvp_season_gems},{pvp_season_drinks}"},
    {"id": 2, "type": 1, "nameJP": "フリーバトル 第2期", "nameEN": "Free battles: season 2", "bannerAssetName": "pvp_season_free",
     "requiredSecondsForRecoveryEnergy": 600, "startAt": "2026-01-01 00:00:00", "endAt": "2027-12-31 23:59:59", "maxEnergy": 5,
     "maxTurn": 30, "winRewardIds": pvp_win_rewards, "winUserExp": PVP_WIN_USER_EXP, "seasonRewardIds": f"{pvp_season_gems},{pvp_season_drinks}"},
]
token_supply = [{"eggId": 1, "monsterId": 6, "probability": 15.0, "suppliedCount": 0, "supplyLimit": 100}]

# ---------------------------------------------------------------- gachas, their bands, contents and prices; gem packs
# A gacha's bands share its draws by weight (rarity 5 is 30 of 1000 in the festival); the contents of a band split
# the band's share by their own weights. The server publishes its ratios from exactly these rows.
GACHA_MONSTERS = {r: [m["id"] for m in monsters if m["rarity"] == r and not m.get("isToken")] for r in range(1, 6)}
gachas, gacha_groups, gacha_contents, gacha_prices = [], [], [], []


def gacha_content(group, type_, obj, amount=1, weight=100):
    cid = len(gacha_contents) + 1
    icon = next(m["iconAssetName"] for m in monsters if m["id"] == obj) if type_ == MONSTER else \
        next(i["iconAssetName"] for i in items if i["id"] == obj)
    gacha_contents.append({"id": cid, "gachaContentGroupId": group, "gameObjectType": type_, "gameObjectId": obj,
                           "gameObjectAmount": amount, "iconAssetName": icon, "appearRateWeight": weight, "pickUpAssetName": 0})
    return cid


def gacha_group(rarity, weight):
    gid = len(gacha_groups) + 1
    gacha_groups.append({"id": gid, "rarity": rarity, "weight": weight})
    return gid


gacha_prices += [{"id": 1, "gameObjectType": GEM, "gameObjectId": 0, "gameObjectAmount": 30},
                 {"id": 2, "gameObjectType": GEM, "gameObjectId": 99, "gameObjectAmount": 25},
                 {"id": 3, "gameObjectType": GEM, "gameObjectId": 0, "gameObjectAmount": 0}]
# The festival: every monster of rarity 2 to 5, and items in the rarity 3 band.
fest = {r: gacha_group(r, w) for r, w in [(5, 30), (4, 120), (3, 350), (2, 500)]}
fest_ids = {r: [gacha_content(fest[r], MONSTER, m) for m in GACHA_MONSTERS[r]] for r in (5, 4, 3, 2)}
fest_items = [gacha_content(fest[3], ITEM, 4, 1, 50), gacha_content(fest[3], ITEM, 1, 3, 150)]
gachas.append({"id": 1, "nameJP": "モンスターフェス", "nameEN": "Monster Festival",
               "descriptionJP": "すべてのモンスターが出るガチャ。レア度5の出現率3%。", "descriptionEN": "Every monster can hatch. Rarity 5 at 3%.",
               "priority": 20, "gachaType": 1, "gachaContentGroupIds": ",".join(str(g) for g in fest.values()),
               "gachaPriceIds": "1", "bannerAssetName": "gacha_banner_festival",
               "pickUpGachaContentIds": f"{fest_ids[5][0]},{fest_ids[4][0]},{fest_items[0]}", "startAt": "2026-01-01 00:00:00", "endAt": ""})
# The premium ten-draw: paid gems only, no rarity 2.
prem = {r: gacha_group(r, w) for r, w in [(5, 60), (4, 240), (3, 700)]}
prem_ids = {r: [gacha_content(prem[r], MONSTER, m) for m in GACHA_MONSTERS[r]] for r in (5, 4, 3)}
gachas.append({"id": 2, "nameJP": "プレミアム10連", "nameEN": "Premium ten-draw",
               "descriptionJP": "有償ジェム限定の10連ガチャ。レア度5の出現率6%。", "descriptionEN": "Ten draws for paid gems only. Rarity 5 at 6%.",
               "priority": 10, "gachaType": 3, "gachaContentGroupIds": ",".join(str(g) for g in prem.values()),
               "gachaPriceIds": "2", "bannerAssetName": "gacha_banner_premium",
               "pickUpGachaContentIds": f"{prem_ids[5][1]},{prem_ids[5][2]}", "startAt": "2026-01-01 00:00:00", "endAt": "2027-12-31 15:00:00"})
# The first-steps gacha: one free draw of a rarity 4 monster, once per account.
tut = gacha_group(4, 1)
for m in GACHA_MONSTERS[4]:
    gacha_content(tut, MONSTER, m)
gachas.append({"id": 10000, "nameJP": "はじめてのガチャ", "nameEN": "First gacha", "descriptionJP": "1回だけ無料で引けるガチャ。",
               "descriptionEN": "One free draw, once.", "priority": 0, "gachaType": 2, "gachaContentGroupIds": str(tut),
               "gachaPriceIds": "3", "bannerAssetName": "gacha_banner_festival", "pickUpGachaContentIds": "",
               "startAt": "2026-01-01 00:00:00", "endAt": ""})
rules["tutorialGachaId"] = 10000
GEM_PACKS = [(60, 120, "ジェム60個", "60 gems"), (320, 600, "ジェム320個", "320 gems"), (1100, 1800, "ジェム1100個", "1100 gems")]
billing_products, billing_store_products = [], []
for i, (gems, price, ja, en) in enumerate(GEM_PACKS, start=1):
    billing_products.append({"id": i, "nameJP": ja, "nameEN": en, "descriptionJP": f"有償ジェムを{gems}個手に入れる。",
                             "descriptionEN": f"Adds {gems} paid gems.", "productType": 1, "productTypeParameter": str(gems)})
    for os_type, prefix in [(2, "zuthrane.android.gem"), (1, "zuthrane.ios.gem")]:
        billing_store_products.append({"id": len(billing_store_products) + 1, "billingProductItemId": i, "price": price,
                                       "billingType": 0, "osType": os_type, "storeProductId": f"{prefix}{gems}"})


def write(folder, name, rows):
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, name), "w", encoding="utf-8", newline="\n") as f:
        json.dump(rows, f, ensure_ascii=False, indent=2)
        f.write("\n")


for name, rows in [("monsters.json", monsters), ("skills.json", skills), ("effects.json", effects), ("eggs.json", eggs),
                   ("eggLots.json", egg_lots), ("rewardItems.json", reward_items), ("playerRanks.json", player_ranks),
                   ("monsterLevels.json", monster_levels), ("monsterGrowInfos.json", grow_infos), ("monsterNatures.json", natures),
                   ("limitOvers.json", limit_overs), ("formations.json", formations), ("formationLevels.json", formation_levels),
                   ("items.json", items), ("itemEffects.json", item_effects), ("quests.json", quests), ("stories.json", stories),
                   ("loginBonuses.json", login_bonuses), ("loginBonusContents.json", login_contents),
                   ("newsContentsOfUpdate.json", news_update), ("newsContentsOfNotice.json", news_notice),
                   ("tokenMonsterSupplyDatas.json", token_supply), ("gachas.json", gachas),
                   ("gachaContentGroups.json", gacha_groups), ("gachaContents.json", gacha_contents),
                   ("gachaPrices.json", gacha_prices), ("billingProductItems.json", billing_products),
                   ("billingStoreProductItems.json", billing_store_products), ("rules.json", rules), ("dungeons.json", dungeons),
                   ("questWaves.json", waves), ("enemies.json", enemies), ("enemyParameterAdjusts.json", adjusts),
                   ("skillLevels.json", skill_levels), ("missions.json", missions), ("presents.json", presents),
                   ("notifications.json", notifications), ("pvpBattleSeasons.json", pvp_seasons)]:
    write(MASTER, name, rows)
for name, rows in [("worldTrees.json", world_trees), ("tips.json", tips)]:
    write(EXTRA, name, rows)

# ---------------------------------------------------------------- text table: replace the generated rows, keep the rest
HEADER = ["id,tag,Japanese,English", "# texts of the game: the first two lines are skipped; <NewLine> breaks a line, <Message> takes a value"]


def quote_en(value):
    return '"' + value + '"' if ("," in value or value != value.strip()) else value


rows = []
if os.path.exists(TEXTS):
    with open(TEXTS, encoding="utf-8", newline="") as f:
        lines = f.read().split("\n")[2:]
    for line in lines:
        if not line:
            continue
        tag = line.split(",", 2)[1]
        if tag not in texts:
            rows.append(line)
for key, (ja, en) in texts.items():
    if "," in ja or '"' in ja or '"' in en:
        raise SystemExit(f"{key}: a Japanese text holds a comma or a quote, or an English text a quote")
    rows.append(f"0,{key},{ja},{quote_en(en)}")
# ids are line numbers of the data rows, renumbered on every run
out = HEADER + [f"{i + 1}," + row.split(",", 1)[1] for i, row in enumerate(rows)]
os.makedirs(os.path.dirname(TEXTS), exist_ok=True)
with open(TEXTS, "w", encoding="utf-8", newline="") as f:
    f.write("\n".join(out) + "\n")
print(f"{len(monsters)} monsters, {len(skills)} skills, {len(effects)} effects, {len(quests)} quests, {len(waves)} waves, {len(texts)} generated texts")
