CREATE TABLE clan_wars (
    id          INTEGER PRIMARY KEY,
    round       INTEGER NOT NULL DEFAULT 0, -- the last one that was drawn
    is_finished INTEGER NOT NULL DEFAULT 0,
    speech      TEXT                        -- in three languages
);

-- A clan as it entered, so that a war's record outlives it.
CREATE TABLE clan_war_entries (
    war_id       INTEGER NOT NULL REFERENCES clan_wars (id) ON DELETE CASCADE,
    clan_id      INTEGER NOT NULL,
    is_volunteer INTEGER NOT NULL,          -- entered by a person, not drawn to fill the field
    name         TEXT    NOT NULL,
    badge        INTEGER NOT NULL,
    leader       TEXT    NOT NULL,
    portrait     INTEGER NOT NULL,
    rank         INTEGER NOT NULL DEFAULT 0,
    PRIMARY KEY (war_id, clan_id)
);

CREATE TABLE clan_war_matches (
    id          INTEGER PRIMARY KEY AUTOINCREMENT,
    war_id      INTEGER NOT NULL REFERENCES clan_wars (id) ON DELETE CASCADE,
    round       INTEGER NOT NULL,
    first_clan  INTEGER NOT NULL,
    second_clan INTEGER NOT NULL,
    winner      INTEGER
);
CREATE INDEX clan_war_matches_by_war ON clan_war_matches (war_id, round);

-- Everybody who stands in a match, and the one attack that they face. The attacks of rivals are planned ahead.
CREATE TABLE clan_war_targets (
    match_id     INTEGER NOT NULL REFERENCES clan_war_matches (id) ON DELETE CASCADE,
    contender_id INTEGER NOT NULL,
    clan_id      INTEGER NOT NULL,
    level        INTEGER NOT NULL,
    attacker_id  INTEGER,
    attacked_at  TEXT,
    outcome      INTEGER NOT NULL DEFAULT 0, -- for the target
    PRIMARY KEY (match_id, contender_id)
);
